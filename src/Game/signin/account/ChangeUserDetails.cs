using System.Globalization;
using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.SignIn;

/// <summary>A card of the player's name, level and level bar whose edit button turns the name into a field and
/// back. The card saves nothing that is typed there.</summary>
public sealed class ChangeUserDetails : Component
{
    public Button? editButton;
    public Image? userImage;
    public Text? username;
    public TextField? changeField;
    public Text? level;
    public Image? xpFill;
    public bool inputFieldActive;

    protected override void Start() => editButton?.OnClick.AddListener(OpenInputField);

    /// <summary>The first tap shows the field, the next the name again.</summary>
    public void OpenInputField()
    {
        username?.Node.SetActive(inputFieldActive);
        changeField?.Node.SetActive(!inputFieldActive);
        inputFieldActive = !inputFieldActive;
    }

    public void SetUserDetails(string playerName, float currentXP, float maxXP, int playerLevel)
    {
        if (username != null) username.Content = playerName;
        // A level that needs nothing shows an empty bar rather than no number at all.
        if (xpFill != null) xpFill.FillAmount = maxXP > 0 ? currentXP / maxXP : 0;
        if (level != null) level.Content = playerLevel.ToString(CultureInfo.InvariantCulture);
    }
}
