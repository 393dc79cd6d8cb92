using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.SignIn;

/// <summary>A button that starts the social login or logout.</summary>
public sealed class FacebookButton : Component
{
    public Button? faceBookButton;
    public bool hasAddedListener;

    protected override void Start()
    {
        faceBookButton ??= Node.Get<Button>();
        if (hasAddedListener || faceBookButton == null) return;
        faceBookButton.OnClick.RemoveAllListeners();
        faceBookButton.OnClick.AddListener(() => FacebookLogin.Instance?.FBlogin());
    }

    public void UpdateCallback(Action<bool> callBack)
    {
        faceBookButton ??= Node.Get<Button>();
        if (faceBookButton == null) return;
        faceBookButton.OnClick.RemoveAllListeners();
        faceBookButton.OnClick.AddListener(() => FacebookLogin.Instance?.FBlogin(callBack));
        hasAddedListener = true;
    }
}
