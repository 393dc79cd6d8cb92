/*
 * Adds a level number to the picture setter, looking its text up by position in the node tree when
 * none is assigned.
 */
using System.Globalization;
using Penalty.Engine.Ui;

namespace Penalty.Game.SignIn;

/// <summary>A player's picture with the level badge beside it.</summary>
public sealed class ProfileImageLevelSetter : ProfileImageSetter
{
    public Text? _level;

    public override void Init()
    {
        base.Init();
        _level ??= Node.Children.ElementAtOrDefault(1)?.Children.FirstOrDefault()?.Get<Text>();
    }

    public void SetLevel(int level)
    {
        // Looks the text up first, so callers need no earlier Init.
        Init();
        if (_level != null) _level.Content = level.ToString(CultureInfo.InvariantCulture);
    }
}
