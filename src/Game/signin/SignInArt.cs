using Penalty.Engine.Ui;

namespace Penalty.Game.SignIn;

/// <summary>The sign-in screens' own pictures, shaded like the rest of the family.</summary>
static class SignInArt
{
    /// <summary>A signal fan crossed out in red, on a navy disc.</summary>
    public static Sprite NoSignal() => Sprite.FromSvg(
        "<svg xmlns='http://www.w3.org/2000/svg' width='200' height='200' viewBox='0 0 200 200'><defs>" +
        "<radialGradient id='d' cx='0.4' cy='0.3' r='0.8'><stop offset='0' stop-color='#34509F'/>" +
        "<stop offset='1' stop-color='#0B1230'/></radialGradient>" +
        "<linearGradient id='w' x1='0' y1='0' x2='0' y2='1'><stop offset='0' stop-color='#FFFFFF'/>" +
        "<stop offset='1' stop-color='#9FB4EE'/></linearGradient>" +
        "<linearGradient id='r' x1='0' y1='0' x2='0' y2='1'><stop offset='0' stop-color='#FF7A88'/>" +
        "<stop offset='1' stop-color='#D81F3C'/></linearGradient></defs>" +
        "<circle cx='100' cy='104' r='92' fill='#050A1E' fill-opacity='0.5'/>" +
        "<circle cx='100' cy='100' r='92' fill='url(#d)' stroke='#7C97E8' stroke-width='4'/>" +
        "<g fill='none' stroke='url(#w)' stroke-linecap='round' stroke-width='13'>" +
        "<path d='M44 86 Q100 36 156 86'/><path d='M64 110 Q100 78 136 110'/><path d='M84 132 Q100 120 116 132'/>" +
        "</g><circle cx='100' cy='152' r='10' fill='url(#w)'/>" +
        "<path d='M52 52 L148 148' stroke='#050A1E' stroke-opacity='0.5' stroke-width='18' stroke-linecap='round'/>" +
        "<path d='M50 48 L148 146' stroke='url(#r)' stroke-width='13' stroke-linecap='round'/></svg>",
        name: "no_signal");

    /// <summary>A lime arrow circling up, for a new version.</summary>
    public static Sprite Update() => Sprite.FromSvg(
        "<svg xmlns='http://www.w3.org/2000/svg' width='200' height='200' viewBox='0 0 200 200'><defs>" +
        "<radialGradient id='d' cx='0.4' cy='0.3' r='0.8'><stop offset='0' stop-color='#34509F'/>" +
        "<stop offset='1' stop-color='#0B1230'/></radialGradient>" +
        "<linearGradient id='l' x1='0' y1='0' x2='0' y2='1'><stop offset='0' stop-color='#E6FF9E'/>" +
        "<stop offset='1' stop-color='#9BDB2A'/></linearGradient></defs>" +
        "<circle cx='100' cy='104' r='92' fill='#050A1E' fill-opacity='0.5'/>" +
        "<circle cx='100' cy='100' r='92' fill='url(#d)' stroke='#7C97E8' stroke-width='4'/>" +
        "<path d='M100 40 L142 90 L116 90 L116 150 L84 150 L84 90 L58 90 Z' fill='#050A1E' fill-opacity='0.4' " +
        "transform='translate(3 6)'/>" +
        "<path d='M100 40 L142 90 L116 90 L116 150 L84 150 L84 90 L58 90 Z' fill='url(#l)' stroke='#F4FFD6' " +
        "stroke-width='3' stroke-linejoin='round'/></svg>",
        name: "update");

    /// <summary>The ring around the chosen avatar: the player's orange, lit from above, with a soft glow.</summary>
    public static Sprite Ring() => Sprite.FromSvg(
        "<svg xmlns='http://www.w3.org/2000/svg' width='200' height='200' viewBox='0 0 200 200'><defs>" +
        "<linearGradient id='o' x1='0' y1='0' x2='0' y2='1'><stop offset='0' stop-color='#FFE2B8'/>" +
        "<stop offset='0.4' stop-color='#FF9412'/><stop offset='1' stop-color='#C85A00'/></linearGradient></defs>" +
        "<circle cx='100' cy='100' r='92' fill='none' stroke='#FF9412' stroke-opacity='0.35' stroke-width='14'/>" +
        "<circle cx='100' cy='100' r='90' fill='none' stroke='url(#o)' stroke-width='9'/></svg>",
        name: "avatar_ring");

    /// <summary>A white cross with a soft shadow, for closing.</summary>
    public static Sprite Cross() => Sprite.FromSvg(
        "<svg xmlns='http://www.w3.org/2000/svg' width='100' height='100' viewBox='0 0 100 100'>" +
        "<path d='M28 32 L72 76 M72 32 L28 76' stroke='#050A1E' stroke-opacity='0.45' stroke-width='14' " +
        "stroke-linecap='round'/><path d='M28 28 L72 72 M72 28 L28 72' stroke='#FFFFFF' stroke-width='13' " +
        "stroke-linecap='round'/></svg>", name: "cross");

    /// <summary>The consent box's tick.</summary>
    public static Sprite Tick() => Sprite.FromSvg(
        "<svg xmlns='http://www.w3.org/2000/svg' width='100' height='100' viewBox='0 0 100 100'>" +
        "<path d='M20 52 L42 74 L82 28' fill='none' stroke='#0B1230' stroke-width='14' stroke-linecap='round' " +
        "stroke-linejoin='round'/></svg>", name: "tick");
}
