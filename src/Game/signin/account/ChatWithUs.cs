using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Services;

namespace Penalty.Game.SignIn;

/// <summary>A button that opens the game's page on social media, whose address is a setting.</summary>
public sealed class ChatWithUs : Component
{
    public const string AddressKey = "social_media_address";
    public const string DefaultAddress = "https://penaltyduel.example/community";

    public Button? button;

    /// <summary>However often the widget is shown, a tap opens one page.</summary>
    protected override void OnEnable()
    {
        if (button == null) return;
        button.OnClick.RemoveListener(Open);
        button.OnClick.AddListener(Open);
    }

    void Open()
    {
        var address = StoredSettings.Current.GetString(AddressKey, DefaultAddress);
        if (World.TryService<IWebPage>()?.Open(address) != true) World.Log.Warn("The social media page did not open");
    }
}
