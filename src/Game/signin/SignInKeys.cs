using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Services;

namespace Penalty.Game.SignIn;

/// <summary>The stored keys of sign-in that are not plain settings.</summary>
public static class SignInKeys
{
    /// <summary>
    /// The picture address of the social login. It carries the social network's access token, so it lives in the
    /// device's protected storage; without one it is not kept at all.
    /// </summary>
    public static string PictureAddress
    {
        get => Secrets?.Read(PlayerPrefsConstant.FBImgURL) ?? "";
        set => Secrets?.Write(PlayerPrefsConstant.FBImgURL, value);
    }

    static ISecretStore? Secrets => World.Current?.TryService<ISecretStore>();
}
