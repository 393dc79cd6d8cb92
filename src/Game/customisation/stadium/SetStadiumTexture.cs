using Penalty.Engine;
using Penalty.Game.Core;

namespace Penalty.Game.Customisation;

/// <summary>
/// Dresses the stadium model it sits on from the app's own pictures: base, seats, boards, shadow and crowd by
/// the index it is given, and the smoke and flags by its own <see cref="index"/>.
/// </summary>
public sealed class SetStadiumTexture : Component
{
    public MeshRenderer? mesh { get; set; }
    public Node? oneFlagParent { get; set; }
    public Node? twoFlagParent { get; set; }
    public int index { get; set; }
    public IReadOnlyList<System.Numerics.Vector4> SmokeColor { get; set; } = UIConstants.ColourPallet.SmokeColor;

    public void SetUp(int index)
    {
        var catalog = World.TryService<AssetCatalog>();
        Texture? Picture(IReadOnlyList<string> list, int i) =>
            i >= 0 && i < list.Count ? catalog?.Load<Texture>(list[i]) : null;
        if (mesh != null)
            foreach (var material in mesh.Materials)
            {
                var texture = BaseName(material.Name) switch
                {
                    "StadiumBaseMat" => Picture(NonRetina.baseTexture, index),
                    "Static_Crowd" => Picture(NonRetina.stadiumSeats, index),
                    "Adverts" => Picture(NonRetina.advertisementTexture, index),
                    "Shadows" => Picture(NonRetina.shadowTexture, index),
                    "crowd_Material" => Picture(NonRetina.crowdTexture, index),
                    _ => null,
                };
                if (texture != null) material.BaseMap = texture;
            }
        var own = Math.Clamp(this.index, 0, SmokeColor.Count - 1);
        if (Node.Children.Count > 1 && Node.Children[1].Children.Count > 0)
            foreach (var emitter in Node.Children[1].Children[0].Children)
                if (emitter.Get<ParticleSystem>() is { } smoke) smoke.StartColor = (SmokeColor[own], SmokeColor[own]);
        if (oneFlagParent is { ActiveSelf: true } && Below(oneFlagParent, 2)?.Get<SkinnedMeshRenderer>() is
            { SharedMaterial: { } single } && Picture(NonRetina.singlePoleFlag, own) is { } one)
            single.BaseMap = one;
        if (twoFlagParent is { ActiveSelf: true } && Below(twoFlagParent, 4)?.Get<SkinnedMeshRenderer>() is
            { SharedMaterial: { } both } && Picture(NonRetina.doublePoleFlag, own) is { } two)
            both.BaseMap = two;
    }

    /// <summary>A material's name without the mark its renderer's own copy carries.</summary>
    static string BaseName(string name)
    {
        const string Mark = " (instance)";
        return name.EndsWith(Mark, StringComparison.OrdinalIgnoreCase) ? name[..^Mark.Length] : name;
    }

    /// <summary>The node reached by going to the first child this many times.</summary>
    static Node? Below(Node node, int levels)
    {
        for (var i = 0; i < levels; i++)
        {
            if (node.Children.Count == 0) return null;
            node = node.Children[0];
        }
        return node;
    }
}
