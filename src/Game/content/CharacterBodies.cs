using Penalty.Engine;

namespace Penalty.Game.Content;

/// <summary>
/// The two bodies of one character, on the character's node, each with its own animations. One shows at a time:
/// the one its dressing chose, so a character can change between a man and a woman from one outfit to the next,
/// and whatever moves the character moves the body that shows.
/// </summary>
public sealed class CharacterBodies : Component
{
    public required Footballer Female { get; init; }
    public required Footballer Male { get; init; }

    /// <summary>The body that shows.</summary>
    public Footballer Shown => Female.Body.ActiveSelf ? Female : Male;

    /// <summary>The built body whose root is <paramref name="root"/>, or none.</summary>
    public Footballer? Of(Node root) => root == Female.Body ? Female : root == Male.Body ? Male : null;

    /// <summary>Gives both bodies their animations, each made for its own build.</summary>
    public CharacterBodies Animate(Func<BodyKind, AnimatorController> controller)
    {
        Female.Animator.Controller = controller(BodyKind.Female);
        Male.Animator.Controller = controller(BodyKind.Male);
        return this;
    }

    /// <summary>Shows and dresses the body the outfit's model needs; that body.</summary>
    public Footballer Wear(Outfit outfit)
    {
        var kind = BodyOf(outfit.Model);
        var body = kind == BodyKind.Female ? Female : Male;
        Female.Body.SetActive(kind == BodyKind.Female);
        Male.Body.SetActive(kind == BodyKind.Male);
        Wardrobe.Dress(body, outfit);
        return body;
    }

    /// <summary>The body of a model id; a man's for an id the model table lacks.</summary>
    public static BodyKind BodyOf(string modelId) => ModelLooks.Default.Model(modelId)?.Body ?? BodyKind.Male;
}
