using Penalty.Engine;

namespace Penalty.Game.Content;

/// <summary>Paints the texture of an outfit item from its row of the kit table.</summary>
public static class KitPainter
{
    public static Texture Paint(KitKind kind, KitRow row) => kind switch
    {
        KitKind.Shirt => ShirtPainter.Paint(row),
        KitKind.Shorts => ShortsPainter.Paint(row),
        KitKind.Socks => SockPainter.Paint(row),
        KitKind.Boots => BootPainter.Paint(row),
        _ => GlovePainter.Paint(row),
    };
}
