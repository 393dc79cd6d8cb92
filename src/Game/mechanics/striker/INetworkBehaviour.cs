namespace Penalty.Game.Mechanics;

/// <summary>A character's link to the server: what it sends, what it receives, and whom it speaks for.</summary>
public interface INetworkBehaviour<TCharacter, TOut, TIn>
{
    void SendData(TOut value);
    void RecieveData(TIn value);
    void SetCharacter(TCharacter character);
}
