using Penalty.Rules.Net;

namespace Penalty.Game.Net;

/// <summary>Builds one outgoing match message's parameters.</summary>
public interface IMessageBuilder
{
    ParamObject Build();
}
