using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Kit = Penalty.Game.Ui.Ui;

namespace Penalty.Game.SignIn.Loading;

/// <summary>
/// The server refused this version while the player is past the loading screen: a popup over the screen that is
/// up says so and offers the store page. Practice needs no server, so the popup can be put away and the player
/// plays on offline.
/// </summary>
public sealed class UpdateRequired : Component
{
    public const string Title = "UPDATE REQUIRED";
    public const string Line = "A new version of Penalty Duel is out. Update the game to play online again.";

    public required Button update { get; init; }
    public required Button later { get; init; }

    public static Node Build()
    {
        var node = Kit.Dialog(Kit.Banner(Title, Look.Player),
            SignInLayer.Picture(SignInArt.Update(), 200),
            Kit.Body(Line),
            Kit.Row(Kit.Button("LATER", out var later, Look.Quiet), Kit.Button("UPDATE", out var update, Look.Main)));
        node.Name = nameof(UpdateRequired);
        return node.With(new UpdateRequired { update = update, later = later });
    }

    /// <summary>Opens the popup on the screen's popup layer, once: a second refusal finds it up.</summary>
    public static void Show(World world)
    {
        if (DependencyManager.instance is not { } layer || world.Find<UpdateRequired>() is not null) return;
        layer.Open(Build(), canClose: true);
    }

    protected override void Awake()
    {
        update.OnClick.AddListener(() => CanvasManager.OpenStorePage(World));
        later.OnClick.AddListener(() => DependencyManager.instance?.ClosePopup(Node));
    }
}
