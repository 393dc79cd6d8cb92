/*
 * Fills the avatar chooser and tracks which picture is chosen. Start loads the entries, shuffles
 * them, moves the player's own to the front and only then creates the buttons, so the list order
 * is the display order. A tap changes just the selection; the profile is written when
 * OnSaveButtonClicked runs, which the name panel calls as it saves.
 */
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.SignIn;

/// <summary>The avatar chooser: every built-in avatar once, the player's own first and marked, the rest in a
/// fresh random order.</summary>
public sealed class AvatarScrollViewManager : Component
{
    public Func<AvatarData, AvatarButton>? avatarButtonPrefab;
    public Node? contentParent;
    public NameEntry? editProfileScript;
    public List<AvatarData> avatarDataList = [];
    public AvatarButton? selectedButton;
    public string selectedAvatarPath = "";

    public IReadOnlyList<AvatarButton> Buttons => buttons;
    readonly List<AvatarButton> buttons = [];

    protected override void Start()
    {
        LoadAvatarData();
        RandomizeList();
        MoveSelectedAvatarToFirst();
        World.Log.Info($"{avatarDataList.Count} avatars loaded from FSProfileImages.");
        PopulateScrollView();
    }

    public void LoadAvatarData()
    {
        avatarDataList = [];
        foreach (var path in FSProfileImages.MALE_PROFILES.Concat(FSProfileImages.FEMALE_PROFILES))
        {
            // A picture that cannot be loaded is logged and left out, so the list may be shorter
            // than the built-in set.
            if (Art.Sprite(path) is { } sprite) avatarDataList.Add(new AvatarData(sprite, path));
            else World.Log.Error("Failed to load sprite at path: " + path);
        }
    }

    /// <summary>
    /// OrderBy draws one random key per entry and sorts by those keys, which gives a shuffle.
    /// </summary>
    public void RandomizeList() => avatarDataList = [.. avatarDataList.OrderBy(_ => World.Random.NextDouble())];

    public void MoveSelectedAvatarToFirst()
    {
        var own = avatarDataList.FindIndex(a => a.path == UI.playerDetails.profileImage);
        // Covers both -1, when the player's picture is not in the list, and 0, when it already
        // leads. From index 7, the entry goes to 0 and those at 0 to 6 move up one.
        if (own <= 0) return;
        var entry = avatarDataList[own];
        avatarDataList.RemoveAt(own);
        avatarDataList.Insert(0, entry);
    }

    public void PopulateScrollView()
    {
        if (avatarButtonPrefab is null || contentParent is null) return;
        foreach (var entry in avatarDataList)
        {
            var button = avatarButtonPrefab(entry);
            contentParent.AddChild(button.Node);
            buttons.Add(button);
            var own = entry.path == UI.playerDetails.profileImage;
            button.Selected = own;
            // Starting with the player's own picture selected means saving without a tap keeps it.
            if (own) (selectedButton, selectedAvatarPath) = (button, entry.path);
            button.Control?.OnClick.AddListener(() => OnAvatarSelected(button, entry));
        }
    }

    public void OnAvatarSelected(AvatarButton button, AvatarData entry)
    {
        // Unmarks the old button before marking the new one, so tapping the chosen avatar again
        // leaves it marked.
        if (selectedButton != null) selectedButton.Selected = false;
        selectedButton = button;
        button.Selected = true;
        selectedAvatarPath = entry.path;
        editProfileScript?.SetButtonInteractable(true);
    }

    public void OnSaveButtonClicked()
    {
        // Empty when no entry matched the player's picture and none was tapped; the profile then
        // stays as it is.
        if (selectedAvatarPath.Length == 0)
        {
            World.Log.Warn("No avatar selected.");
            return;
        }
        UI.playerDetails.profileImage = selectedAvatarPath;
        ProfilePicture.Show(selectedAvatarPath);
        World.Log.Info("Profile image saved: " + selectedAvatarPath);
    }
}

public sealed record AvatarData(Sprite sprite, string path);
