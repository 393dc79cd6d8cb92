using Penalty.Engine;

namespace Penalty.Game.Economy;

/// <summary>The three operations that a card's reveal timeline calls, in this order: the reveal sound (chosen by
/// the card about to be filled), the face filled and shown, and the end of the reveal.</summary>
public sealed class BagOpeningListeners : Component
{
    public const string TriggerAudioName = "TriggerAudio", FillDetailsName = "FillDetails",
        SetBreathingStateName = "SetBreathingState";

    public required BagOpenSceneManager scene { get; init; }

    /// <summary>The card's face, shown once filled.</summary>
    public required Node face { get; init; }

    protected override void DeclareOperations(Operations operations) => operations
        .Add(TriggerAudioName, TriggerAudio)
        .Add(FillDetailsName, FillDetails)
        .Add(SetBreathingStateName, SetBreathingState);

    public void TriggerAudio() => scene.bagAudio?.PlayCardReveal(scene.GetLatestCardType());

    public void FillDetails()
    {
        scene.ReadCardData();
        face.SetActive(true);
    }

    public void SetBreathingState() => scene.bagAnimation?.SetBreathingState();
}
