using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;
using Penalty.Services;
using SkiaSharp;

namespace Penalty.Game.SignIn;

/// <summary>
/// One pick of the player's own photo, from the system's file dialog or a file dropped on the window: read it,
/// scale its shorter side to 256 and cut the centre square. A file that is no picture, cut short or corrupt, or too
/// large to read gets the game's own message and no answer; a cancelled pick gets neither. Where the system cannot
/// show a file dialog, the player is told to drop a photo on the window instead.
/// </summary>
public sealed class GalleryImagePicker(Action<SKImage, Sprite>? onImagePickedCallBack = null)
{
    /// <summary>Files larger than this are refused before they are read.</summary>
    public const long MaxFileBytes = 20 * 1024 * 1024;

    public Action<SKImage, Sprite>? callBack = onImagePickedCallBack;

    /// <summary>Opens the system's dialog; the answer comes back on the main thread.</summary>
    public void PickImage()
    {
        var world = World.Current;
        if (world == null) return;
        if (world.TryService<IGallery>() is not { } gallery)
        {
            NoDialog(world, "no gallery on this device");
            return;
        }
        world.Log.Info("Permission result: Granted");
        gallery.PickImage(path => world.MainThread.Enqueue(() => OnImagePicked(path)),
            why => world.MainThread.Enqueue(() => NoDialog(world, why)));
    }

    static void NoDialog(World world, string why)
    {
        world.Log.Warn("The file dialog cannot be shown: " + why);
        ShowNoDialogPopup();
    }

    public void OnImagePicked(string? path)
    {
        var log = World.Current?.Log;
        log?.Info("Image path: " + path);
        if (string.IsNullOrEmpty(path))
        {
            log?.Error("null path");
            return;
        }
        var photo = Read(path, out var tooLarge);
        if (photo == null)
        {
            if (tooLarge) ShowTooLargePopup();
            else ShowInvalidFormatPopup();
            log?.Info("Couldn't load texture from " + path);
            return;
        }
        using (photo)
        {
            var square = ProfileCrop.Square(photo);
            var sprite = new Sprite(square, name: "Picked picture");
            callBack?.Invoke(square, sprite);
        }
    }

    static SKImage? Read(string path, out bool tooLarge)
    {
        tooLarge = false;
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists) return null;
            if (file.Length > MaxFileBytes)
            {
                tooLarge = true;
                return null;
            }
            return PictureCodec.Decode(File.ReadAllBytes(path), out tooLarge);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public const string NoDialogHeading = "No file dialog";

    public static void ShowInvalidFormatPopup() => Message("File not supported!",
        "The image should be either in <br>.jpg or .png format.<br>Try Uploading another Image.", Icons.PictureProblem);

    public static void ShowTooLargePopup() => Message("File too large!",
        "The image is too large to use.<br>Try a photo under 20 MB<br>and 40 megapixels.", Icons.PictureProblem);

    public static void ShowNoDialogPopup() => Message(NoDialogHeading,
        "This computer cannot show a file dialog.<br>Drag a .jpg or .png photo from your files<br>" +
        "and drop it on the game's window.", Icons.PictureDrop);

    /// <summary>The generic popup with one blue "Ok" on the right that closes it.</summary>
    static void Message(string heading, string description, string icon)
    {
        if (Open(icon) is not var (layer, popup, builder)) return;
        builder.SetHeading(heading).SetDescription(description)
            .SetRightButton("Ok", GenericPopupBasicBuilder.ButtonState.BLUE, () => layer.ClosePopup(popup));
    }

    const float IconSize = 170;

    /// <summary>Opens the generic popup with a picture of what went wrong above its text.</summary>
    public static (DependencyManager Layer, Node Popup, GenericPopupBasicBuilder Builder)? Open(string icon)
    {
        if (DependencyManager.instance is not { } layer || GenericPopupManager.GetGenericPopup() is not { } template)
            return null;
        var popup = layer.OpenPopup(template);
        var builder = GenericPopupManager.PopupBasicBuilder(popup);
        var row = Ui.Ui.Row(Ui.Ui.Icon(icon, IconSize));
        row.Name = "Picture";
        builder.descriptionText.Node.Parent!.AddChild(row);
        row.SetSiblingIndex(0);
        return (layer, popup, builder);
    }
}
