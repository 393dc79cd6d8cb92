using Penalty.Rules.Net;

namespace Penalty.Game.Net;

/// <summary>One incoming match message, handed to the match endpoint.</summary>
public interface ICommand
{
    void Execute(ParamObject message, IFootballGame game);
}
