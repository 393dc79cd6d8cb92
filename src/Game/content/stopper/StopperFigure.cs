using System.Numerics;
using Penalty.Engine;

namespace Penalty.Game.Content;

/// <summary>
/// A stopper as a defender in a wall: a footballer in the defenders' kit, turned to face the striker and scaled to
/// the stopper's height, standing ready with his hands guarding and flinching when the ball hits him. Figures take
/// the men's models in turn, so a wall is not a row of twins. The root is the stopper's place and never turns; the
/// body under it carries the animator with the stopper's "trigger".
/// </summary>
public static class StopperFigure
{
    /// <summary>The height the stoppers' hit test gives a figure, metres.</summary>
    public const float Height = 1.75f;

    public const string BodyNode = "Defender";

    /// <summary>The defenders' kit: sky-blue pinstripes over navy, so a wall stands apart from both players.
    /// </summary>
    static readonly Outfit Kit = new("", "104ukfk5edort", "105jb95igwbsw", "106kwmp7pxs53", "1077wrwhqq145");

    /// <summary>The men's body stands this tall, metres.</summary>
    const float BodyHeight = 1.8f;

    /// <summary>Makes defenders one after another, each with the next man's model.</summary>
    public static Func<Node> Maker()
    {
        var made = 0;
        return () => Build(made++);
    }

    /// <summary>A defender standing at the root's origin, with the men's model of that number.</summary>
    public static Node Build(int number)
    {
        var models = ModelLooks.Default.Models.Where(m => m.Body == BodyKind.Male).Select(m => m.Id).ToArray();
        var model = models[number % models.Length];
        var footballer = FootballerBuilder.Body(BodyKind.Male, gloves: false, Wardrobe.NewMaterials(BodyNode));
        footballer.Animator.Controller = FootballerControllers.Stopper(BodyKind.Male);
        Wardrobe.Dress(footballer, Kit with { Model = model });
        var body = footballer.Body;
        body.Name = BodyNode;
        body.LocalScale = new Vector3(Height / BodyHeight);
        body.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        return new Node("Stopper").With(body);
    }
}
