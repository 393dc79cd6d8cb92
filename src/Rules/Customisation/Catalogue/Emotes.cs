/*
 * Splits the emotes into a victory group and a ready group, either of which may be null.
 */
namespace Penalty.Rules.Customisation;

public sealed class Emotes
{
    public EmoteDetails? victory { get; set; }
    public EmoteDetails? ready { get; set; }

    public Emotes()
    {
    }

    public Emotes(EmoteDetails? victory, EmoteDetails? ready)
    {
        this.victory = victory;
        this.ready = ready;
    }
}
