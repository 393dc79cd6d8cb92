using Penalty.Game.Content;

namespace Penalty.Game.Customisation;

/// <summary>Puts the dressing on a stage's two characters, each in its role. Added once the scene's match or
/// practice controller is in place, so the dressing knows the scene and hears the turns.</summary>
public static class CharacterDressing
{
    public static (CharacterModifier Striker, CharacterModifier Keeper) Attach(MatchStage stage) =>
        (Attach(stage.Striker, CharacterModifier.PlayerState.STRIKER),
            Attach(stage.Keeper, CharacterModifier.PlayerState.KEEPER));

    public static CharacterModifier Attach(Footballer body, CharacterModifier.PlayerState role) =>
        body.Body.Parent!.Add(new CharacterModifier { playerState = role });
}
