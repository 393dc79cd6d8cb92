using Penalty.Engine;

namespace Penalty.Game.Content;

/// <summary>
/// The two bodies of one character, on the character's node. An outfit is worn by the body its model has, and
/// that body alone shows, so a character can change between a man and a woman from one outfit to the next.
/// </summary>
public sealed class CharacterBodies : Component
{
    public required Footballer Female { get; init; }
    public required Footballer Male { get; init; }

    /// <summary>The body that was dressed last.</summary>
    public Footballer Shown { get; private set; } = null!;

    /// <summary>Shows and dresses the body the outfit's model needs, with its own animations; that body.</summary>
    public Footballer Wear(Outfit outfit, Func<BodyKind, AnimatorController> controller)
    {
        var kind = BodyOf(outfit.Model);
        var body = kind == BodyKind.Female ? Female : Male;
        if (body != Shown) body.Animator.Controller = controller(kind);
        Female.Body.SetActive(kind == BodyKind.Female);
        Male.Body.SetActive(kind == BodyKind.Male);
        Wardrobe.Dress(body, outfit);
        return Shown = body;
    }

    /// <summary>The body of a model id; a man's for an id the model table lacks.</summary>
    public static BodyKind BodyOf(string modelId) => ModelLooks.Default.Model(modelId)?.Body ?? BodyKind.Male;
}
