using Penalty.Rules.Net;

namespace Penalty.Game.Net;

/// <summary>Builds outgoing messages through their builders.</summary>
public sealed class MessageDirector
{
    public ParamObject Construct(IMessageBuilder builder) => builder.Build();
}
