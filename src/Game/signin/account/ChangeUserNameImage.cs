/*
 * Gathers a new name and a new picture in one popup and applies them together on save. Typed text
 * arrives through OnInputFieldValueChange; a picked or dropped picture passes OnImageSelected and
 * the check, and ImageVerificationCallback shows it only when accepted. Both paths end in
 * SetSaveButtonState, while userDetailUpdateType records what has changed so far.
 * SaveButtonFunction reads that record to choose between the upload, the name request or both,
 * then closes the popup. Start has to run first, as it fills the field and registers the
 * listeners.
 */
using System.Collections;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Net;
using Penalty.Game.Ui;
using Penalty.Game.Ui.Audio;
using Penalty.Services;
using Penalty.Services.GameServer;
using SkiaSharp;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.SignIn;

/// <summary>
/// The profile editor: a name field and the player's picture, which a photo from the system's file dialog or a
/// file dropped on the window can replace once the moderation check accepts it. A save shows the new name and
/// picture at once, uploads the picture and sends the name; a name saved without a lobby connection waits and goes
/// at the next lobby login.
/// </summary>
public sealed class ChangeUserNameImage : Component
{
    /// <summary>
    /// SaveButtonFunction passes the value on as an int to UserProfileChanged, so renumbering a
    /// member changes what is reported.
    /// </summary>
    public enum UserDetailUpdateType
    {
        OnlyNameUpdate = 0,
        OnlyProfileImageUpdate = 1,
        BothNameAndImageUpdate = 2,
        NoChange = 3,
    }

    const int MinName = 3;
    const double PictureLookSeconds = 5;

    /// <summary>
    /// Doubles as the mark that the name has been edited: it turns true at the first change and
    /// only Start sets it back.
    /// </summary>
    public bool hasInputTextColorUpdated;
    /// <summary>
    /// previousName is taken in Start, before a save overwrites the account's name. Saving the
    /// picture alone sets both to null, so its event carries no names.
    /// </summary>
    public string? currentName, previousName;
    public Image? profileUserImage;
    public Text? profileUserName;
    public required Image userImage { get; init; }
    public required Button userImageButton { get; init; }
    public required Button closeButton { get; init; }
    public required Button editImageButton { get; init; }
    public required Button saveButton { get; init; }
    public required Node disabledSaveButton { get; init; }
    public required TextField changeNameInputField { get; init; }
    public required Text saveLabel { get; init; }
    public UserDetailUpdateType userDetailUpdateType { get; private set; } = UserDetailUpdateType.NoChange;

    /// <summary>The texture of the picture on display, for the upload.</summary>
    SKImage? pictureImage;
    /// <summary>
    /// Kept from Start so that OnDestroy unsubscribes from the same object; null where no such
    /// service is registered, and then no dropped file arrives.
    /// </summary>
    IGallery? gallery;

    public void SetProfileUserImageAndName(Image image, Text name)
    {
        profileUserImage = image;
        profileUserName = name;
    }

    protected override void Start()
    {
        userDetailUpdateType = UserDetailUpdateType.NoChange;
        hasInputTextColorUpdated = false;
        previousName = UI.playerDetails.userName;
        // Filled without notifying, so the stored name does not count as an edit and the update
        // type stays NoChange.
        changeNameInputField.SetValueWithoutNotify(previousName ?? "");
        StartRoutine(ShowPicture());
        closeButton.OnClick.RemoveAllListeners();
        closeButton.OnClick.AddListener(CloseButtonFunction);
        userImageButton.OnClick.RemoveAllListeners();
        userImageButton.OnClick.AddListener(OnEditButtonClicked);
        editImageButton.OnClick.RemoveAllListeners();
        editImageButton.OnClick.AddListener(OnEditButtonClicked);
        changeNameInputField.OnValueChanged.AddListener(OnInputFieldValueChange);
        saveButton.OnClick.AddListener(SaveButtonFunction);
        gallery = World.TryService<IGallery>();
        if (gallery != null) gallery.FileDropped += OnFileDropped;
    }

    protected override void OnDestroy()
    {
        // The gallery service can outlive this popup, and a handler left on it would go on calling
        // a destroyed component.
        if (gallery != null) gallery.FileDropped -= OnFileDropped;
    }

    IEnumerator ShowPicture()
    {
        while (UI.playerProfile == null) yield return Wait.Seconds(PictureLookSeconds);
        userImage.Sprite = UI.playerProfile;
    }

    public void OnEditButtonClicked() => new GalleryImagePicker(OnImageSelected).PickImage();

    /// <summary>
    /// A dropped file already has a path, so no dialog is opened; from there it takes the same way
    /// as a picked one.
    /// </summary>
    void OnFileDropped(string path) => new GalleryImagePicker(OnImageSelected).OnImagePicked(path);

    public void OnImageSelected(SKImage? image, Sprite? sprite)
    {
        if (image == null || sprite == null) return;
        DependencyManager.instance?.ShowFadingFeedback("Verifying Image", "", true, false);
        // With no checker present the picture is treated as refused, so a missing check does not
        // let it through.
        if (AWSImageRekognition.Instance is { } check)
            check.VerifyImage(image, ok => ImageVerificationCallback(ok, sprite, image));
        else ImageVerificationCallback(false, sprite, image);
    }

    public void ImageVerificationCallback(bool accepted, Sprite sprite, SKImage? image = null)
    {
        // The answer comes through a callback, and the popup may have been closed in the meantime.
        if (!IsAlive) return;
        var layer = DependencyManager.instance;
        if (!accepted)
        {
            layer?.ShowFadingFeedback("", "Error..", false, true, 1, 0);
            ShowRejected(layer);
            return;
        }
        layer?.ShowFadingFeedback("", "Verification complete", false, true, 1, 0.5f);
        userImage.Sprite = sprite;
        pictureImage = image;
        SetSaveButtonState(true);
    }

    public const string RejectedHeading = "Whoops!";

    /// <summary>The generic popup: the terms open beside it, "Ok" closes it.</summary>
    static void ShowRejected(DependencyManager? layer)
    {
        if (layer == null || GalleryImagePicker.Open(Icons.PictureProblem) is not var (_, popup, builder)) return;
        // The long label gets the wider button, so it stays on one line.
        Widen(builder.leftButton.Node, TermsButtonWidth);
        Widen(builder.rightButton.Node, OkButtonWidth);
        builder.SetHeading(RejectedHeading)
            .SetDescription("This image is violating our <br>Terms of Service.<br>Please choose another photo.")
            .SetLeftButton("Terms of Service", GenericPopupBasicBuilder.ButtonState.ORANGE,
                () => Documents.Open(layer.World, Documents.TermsAddressKey))
            .SetRightButton("Ok", GenericPopupBasicBuilder.ButtonState.BLUE, () => layer.ClosePopup(popup));
    }

    const float TermsButtonWidth = 450, OkButtonWidth = 300;

    /// <summary>
    /// Sets the width both on the rectangle and as the layout's preferred width, so that a layout
    /// pass does not undo it; the height is kept.
    /// </summary>
    static void Widen(Node button, float width)
    {
        var rect = button.Rect();
        rect.SizeDelta = new System.Numerics.Vector2(width, rect.SizeDelta.Y);
        button.Require<LayoutElement>().PreferredWidth = width;
    }

    public void OnInputFieldValueChange(string text)
    {
        // Runs for the first edit only. With an accepted picture already recorded the type becomes
        // BothNameAndImageUpdate, otherwise OnlyNameUpdate; typing the old name back does not undo
        // this.
        if (!hasInputTextColorUpdated)
        {
            hasInputTextColorUpdated = true;
            // An edited name turns from the soft colour of the stored one to full white, which reads on the
            // dark field where a grey would not.
            if (changeNameInputField.TextComponent is { } shown) shown.Color = Look.TextBright;
            userDetailUpdateType = userDetailUpdateType is UserDetailUpdateType.OnlyProfileImageUpdate
                or UserDetailUpdateType.BothNameAndImageUpdate
                ? UserDetailUpdateType.BothNameAndImageUpdate
                : UserDetailUpdateType.OnlyNameUpdate;
        }
        SetSaveButtonState(false);
    }

    public void SetSaveButtonState(bool isImageChanged)
    {
        // Merges the picture into the record: after a name edit OnlyNameUpdate becomes
        // BothNameAndImageUpdate, while a second picture leaves the type as it is.
        if (isImageChanged)
            userDetailUpdateType = userDetailUpdateType switch
            {
                UserDetailUpdateType.NoChange => UserDetailUpdateType.OnlyProfileImageUpdate,
                UserDetailUpdateType.OnlyNameUpdate => UserDetailUpdateType.BothNameAndImageUpdate,
                var kept => kept,
            };
        var length = changeNameInputField.Value.Length;
        // The two buttons swap so that just one is active: "Al" has 2 characters and shows the
        // disabled twin, "Ali" has 3 and shows the real one.
        saveButton.Node.SetActive(length >= MinName);
        disabledSaveButton.SetActive(length < MinName);
    }

    public void SaveButtonFunction()
    {
        if (changeNameInputField.Value.Length < MinName) return;
        var account = UI.playerDetails;
        var name = changeNameInputField.Value;
        // Set before the cache write and the name request below: UpdateUserDetails is given this
        // account, and UpdateName is passed no name of its own.
        account.userName = name;
        if (userImage.Sprite is { } picture) UI.playerProfile = picture;
        TopPanel.instance?.topPanelUserSetter?.UpdateUserImageSpriteAndName();
        if (profileUserName != null) profileUserName.Content = name;
        if (profileUserImage != null && UI.playerProfile != null) profileUserImage.Sprite = UI.playerProfile;
        StartRoutine(SavingDots());
        LocalData.Current?.User.UpdateUserDetails(account);
        switch (userDetailUpdateType)
        {
            case UserDetailUpdateType.OnlyNameUpdate:
                SendName(name);
                currentName = name;
                break;
            case UserDetailUpdateType.OnlyProfileImageUpdate:
                Upload();
                previousName = currentName = null;
                break;
            // Reached by BothNameAndImageUpdate and also by NoChange, where Upload falls back on
            // the picture shown.
            default:
                Upload();
                SendName(name);
                currentName = name;
                break;
        }
        FirebaseUtilsUI.ProfilePageEvents.UserProfileChanged((int)userDetailUpdateType, currentName, previousName);
        CloseButtonFunction();
    }

    void Upload()
    {
        // Prefers the picked image; with none picked it encodes the sprite on display, and with
        // neither there is nothing to upload.
        var bytes = pictureImage != null ? PictureCodec.Jpeg(pictureImage)
            : userImage.Sprite is { } shown ? PictureCodec.Jpeg(shown) : null;
        if (bytes != null) S3ProfileImageManager.Instance?.UploadProfileImageToS3(bytes, ProfileType.S3);
    }

    /// <summary>Sends the name now, or keeps it for the next lobby login when there is no lobby to send it to.
    /// </summary>
    public static void SendName(string name)
    {
        // The connection has to be in the lobby zone, not merely present; in another zone, or
        // without a login controller, the name is kept.
        if (GameServerConnection.Connection is { CurrentZone: LobbyConstants.UI_ZONE } && UILogin.Instance is { } login)
        {
            login.UpdateName();
            PendingName.Sent();
        }
        else PendingName.Keep(name);
    }

    /// <summary>
    /// Has no end of its own: it cycles through the three labels, i = 3 giving "Saving." again, one
    /// round taking 0.75 seconds.
    /// </summary>
    IEnumerator SavingDots()
    {
        string[] dots = ["Saving.", "Saving..", "Saving..."];
        for (var i = 0; ; i++)
        {
            saveLabel.Content = dots[i % dots.Length];
            yield return Wait.Seconds(0.25);
        }
    }

    public void CloseButtonFunction()
    {
        AudioManager.Instance?.Play(AudioConstants.BACK);
        DependencyManager.instance?.ClosePopup(Node);
    }
}
