using Penalty.Rules.Net;

namespace Penalty.Server.Match;

/// <summary>A message of the referee for one player (1 or 2), or for both (<see cref="Both"/>).</summary>
public sealed record Outgoing(int To, string Command, ParamObject Params)
{
    public const int Both = 0;
}
