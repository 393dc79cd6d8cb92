/*
 * Tours the screens behind the home header's profile plate: the profile, its settings and info
 * pages, the profile editor and the social login. Every tour starts from ToHome, which brings the
 * game to the home and writes fixed figures over the player's details, so that the pictures show
 * the same player on each run. From there the tours tap by label or by node, wait until a known
 * text or component appears, step some frames and take a screenshot. Picture makes the three kinds
 * of file that the editor's tour feeds to the image picker.
 */
using System.Numerics;
using Penalty.Desktop;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.SignIn;
using Penalty.Game.Ui;
using Penalty.Rules.Core;
using Penalty.Services;
using Penalty.Testing;
using SkiaSharp;

namespace Penalty.Tests.Scenarios.Tour;

/// <summary>The profile and settings popup reached from the home header, and the screens it leads to.</summary>
public class ProfileTour
{
    /// <summary>
    /// Canvas y grows upwards, so 1920 - 115 = 1805 is a point 115 below the top edge of the
    /// canvas, on the header.
    /// </summary>
    static readonly Vector2 ProfilePlate = new(260, 1920 - 115);

    /// <summary>
    /// The account has to settle before the figures are written, or its late data could replace
    /// them. ShowPlayerAgain comes after the last assignment, because the home was drawn with the
    /// earlier values. 53 wins in 100 matches give a win share that is easy to check in the
    /// picture.
    /// </summary>
    static void ToHome(GameDriver game)
    {
        Practice.PracticeDriving.ToHome(game);
        Tours.UntilAccountSettles(game);
        var player = DataManager.UIData.playerDetails;
        player.userId = "Qm3xT0aZ8vLrK2pW9yBn4cEeH1dF";
        player.deviceId = "f3a9c1d7e5b2";
        player.userName = "Striker_7";
        player.level = 12;
        player.xpFill = 64;
        player.currentCoins = 12_450;
        player.totalCoins = 48_200;
        player.totalMatchPlayed = 100;
        player.totalWinings = 53;
        player.winStreak = 4;
        player.userPlayingAttributes = new UserPlayingAttributes
        {
            power = new UserPlayingAttributesContent { playerLevel = 4 },
            accuracy = new UserPlayingAttributesContent { playerLevel = 3 },
            curve = new UserPlayingAttributesContent { playerLevel = 2 },
            goalKeeping = new UserPlayingAttributesContent { playerLevel = 5 },
        };
        player.ballDetails = new BallDetails
        {
            selectedBall = new BallDetailsContent { stats = new BallStats(2, 3, 1) },
        };
        DataManager.UIData.totalMedalsEarned = 37;
        DataManager.UIData.playerProfile = Art.Sprite(FSProfileImages.Profile(7));
        Tours.ShowPlayerAgain();
        game.Step(60);
    }

    [Fact]
    [Trait("Category", "Tour")]
    public void TheProfileAndSettingsFromTheHeader() => Scenario.InWindow(game =>
    {
        Tours.PicturesInRealTime(game);
        ToHome(game);
        game.Screenshot("30-home-header-picture");
        game.Tap(ProfilePlate);
        game.Until(() => game.Shows("CAREER"), 5);
        game.Step(40);
        game.Screenshot("31-profile");
        // The skills are below the career: the page is dragged up as a finger would.
        game.Swipe(new Vector2(540, 500), new Vector2(540, 1300), 0.4);
        game.Step(60);
        game.Screenshot("31b-profile-skills");

        game.Tap("SETTINGS");
        game.Until(() => game.Shows("SOUND EFFECTS"), 5);
        game.Step(40);
        game.Screenshot("32-settings");

        game.Tap("ACCOUNT & INFO");
        game.Until(() => game.Shows("Terms of Service"), 5);
        game.Step(40);
        game.Screenshot("33-info");

        game.Tap(game.World.Find<Info>()!.privacyPolicyButton.Node);
        game.Until(() => game.Shows("Nothing is sold"), 5);
        game.Step(40);
        game.Screenshot("34-privacy-page");
        game.Tap("OK");
        game.Step(40);

        // The first DELETE opens the first question and the second DELETE only opens the second
        // one. The tour ends there without answering it, so the account is not deleted by these
        // taps.
        game.Tap("DELETE");
        game.Until(() => game.Shows("Delete Account?"), 5);
        game.Step(40);
        game.Screenshot("35-delete-first");
        game.Tap("DELETE");
        game.Until(() => game.Shows("Are You Sure?"), 5);
        game.Step(40);
        game.Screenshot("36-delete-second");
    });

    [Fact]
    [Trait("Category", "Tour")]
    public void TheProfileEditorAndItsPictures() => Scenario.InWindow(game =>
    {
        Tours.PicturesInRealTime(game);
        ToHome(game);
        game.Tap(ProfilePlate);
        game.Until(() => game.World.Find<ProfileInfo>() != null, 5);
        game.Step(40);
        game.World.Find<ProfileInfo>()!.EditUserDetailsButtonFunction();
        game.Until(() => game.Shows("EDIT PROFILE"), 5);
        game.Step(40);
        game.Screenshot("37-edit-profile");
        var editor = game.World.Find<ChangeUserNameImage>()!;
        // The picker is built here around the editor's own callback, so a file path can be handed
        // straight to OnImagePicked without a file chooser being opened.
        var pick = new GalleryImagePicker(editor.OnImageSelected);
        var folder = Directory.CreateTempSubdirectory("tour-pictures").FullName;
        try
        {
            // No colour means a text file under a .png name: the extension fits but the content is
            // no picture, which leads to the unsupported file message.
            pick.OnImagePicked(Picture(folder, "notes.png", null));
            game.Until(() => game.Shows("File not supported!"), 5);
            game.Step(30);
            game.Screenshot("37b-file-not-supported");
            game.Tap("Ok");
            game.Step(30);

            // A single flat colour is a real PNG, so it gets past the file type and is turned down
            // by the picture check instead.
            pick.OnImagePicked(Picture(folder, "wall.png", new SKColor(0x2F, 0x7B, 0xFF)));
            game.Until(() => game.Shows(ChangeUserNameImage.RejectedHeading), 5);
            // The "Error.." toast fades first.
            game.Step(90);
            game.Screenshot("37c-picture-rejected");
            game.Tap("Ok");
            game.Step(30);

            // Transparent is only Picture's mark for the drawn sunset; the file itself is an
            // opaque scene, which the check accepts.
            pick.OnImagePicked(Picture(folder, "sunset.png", SKColors.Transparent));
            game.Until(() => game.Shows("Verification complete"), 5);
            game.Step(10);
            game.Screenshot("37d-picture-accepted");
        }
        finally
        {
            // Runs in the finally block, so the temporary folder is removed even when one of the
            // waits or taps above throws.
            GameDriver.DeleteFolder(folder);
        }
        editor.CloseButtonFunction();
        game.Step(30);
    });

    [Fact]
    [Trait("Category", "Tour")]
    public void TheSocialLoginInEachState() => Scenario.InWindow(game =>
    {
        Tours.PicturesInRealTime(game);
        ToHome(game);
        game.Tap(ProfilePlate);
        game.Until(() => game.Shows("CAREER"), 5);
        game.Tap("SETTINGS");
        game.Until(() => game.Shows("SOCIAL LOGIN"), 5);
        game.Step(20);
        game.Tap("LOG IN");
        game.Until(() => game.Shows("NEW ACCOUNT"), 5);
        game.Step(40);
        game.Screenshot("38-social-login");
        var dialog = game.World.Find<SocialLoginDialog>()!;
        dialog.nameField.Value = "keeper.one";
        dialog.passwordField.Value = "hunter22";
        // Submit is called directly and no frame is stepped before the screenshot, so the dialog
        // is caught while it is still busy with the request.
        dialog.Submit(create: false);
        game.Screenshot("38b-social-login-busy");
        // Either refusal will do for the picture: the names not matching, or the server being out
        // of reach.
        game.Until(() => game.Shows("do not match") || game.Shows("cannot be reached"), 10);
        game.Step(20);
        game.Screenshot("39-social-login-refused");

        // A new account signs in; the game starts again on the social player, whose settings offer the logout.
        dialog.nameField.Value = "tour." + Guid.NewGuid().ToString("N")[..8];
        // The name ends in the first eight hex digits of a new GUID, so repeated runs do not ask
        // for an account name that is already taken.
        dialog.Submit(create: true);
        // The loading scene must be seen first. Without this wait the next one could be met at
        // once by the home that is still standing, before the restart has begun.
        game.Until(() => GameSceneManager.Instance?.ActiveScene == GameSceneManager.Scenes.LOADING, 10);
        game.Until(() => TabSwitch.Instance != null && !GameSceneManager.Instance!.IsChanging, 20);
        game.Step(60);
        game.Tap(ProfilePlate);
        game.Tap("SETTINGS");
        game.Until(() => game.Shows("LOG OUT"), 5);
        game.Step(40);
        game.Screenshot("39b-settings-signed-in");
    });

    /// <summary>A file for the picker: text that is no picture (no colour), one flat colour, or a photo-like
    /// picture of a sun over a graded sky (transparent).</summary>
    static string Picture(string folder, string name, SKColor? flat)
    {
        var path = Path.Combine(folder, name);
        // The pattern fails only for null, so below this branch colour holds a real value, which
        // may still be the transparent mark.
        if (flat is not { } colour)
        {
            File.WriteAllText(path, "not a picture");
            return path;
        }
        using var surface = SKSurface.Create(new SKImageInfo(900, 600));
        var canvas = surface.Canvas;
        if (colour != SKColors.Transparent) canvas.Clear(colour);
        else
        {
            // Skia's y grows downwards, so the gradient runs from dark blue at the top, y = 0, to
            // orange at the bottom, y = 600.
            using var sky = new SKPaint
            {
                Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 600),
                    [new SKColor(0x16, 0x24, 0x5C), new SKColor(0xFF, 0x94, 0x12)], SKShaderTileMode.Clamp),
            };
            canvas.DrawRect(0, 0, 900, 600, sky);
            using var sun = new SKPaint { Color = new SKColor(0xFF, 0xE0, 0x6A), IsAntialias = true };
            canvas.DrawCircle(450, 330, 150, sun);
            using var hills = new SKPaint { Color = new SKColor(0x0B, 0x12, 0x30), IsAntialias = true };
            // Drawn last so that it covers the sun's lower edge. The oval is centred at y = 560
            // with a half height of 140, so it starts at 420, while the sun reaches down to 330 +
            // 150 = 480. Its lower part falls outside the 600 high picture.
            canvas.DrawOval(300, 560, 420, 140, hills);
        }
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.ToArray());
        return path;
    }
}
