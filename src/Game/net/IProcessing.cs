using Penalty.Rules.Net;

namespace Penalty.Game.Net;

/// <summary>A family of lobby requests and replies: builds the requests it knows and reads their replies.</summary>
public interface IProcessing
{
    void ReceiveResponse(ParamObject parameters, string name);

    void SendRequest(string name);
}
