namespace Penalty.Game.Core;

/// <summary>Interface texts that code, not a screen's layout, puts on screen.</summary>
public static class UIStringConstants
{
    public static class English
    {
        public const string LOADING = "Loading...";
    }
}
