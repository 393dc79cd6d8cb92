using Penalty.Engine;

namespace Penalty.Game.Match;

/// <summary>On each banner: its animation calls <see cref="CallBack"/> when it ends, and the banner queue of the
/// parent shows the next one.</summary>
public sealed class InGameCommunicationCallback : Component
{
    public void CallBack() => Node.Parent?.Get<InGameCommunication>()?.CallBackHandler(Node.Name);
}
