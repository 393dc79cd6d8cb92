using System.Collections;
using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Ui;

/// <summary>Cycling dots after a word ("Saving..", "Saving...", "Saving."), 300 times, then the text stays.
/// The owner runs <see cref="AnimateText"/> on one of its components.</summary>
public sealed class EllipsesAnimation(Text text, string word, float waitSeconds)
{
    const int Steps = 300;
    static readonly string[] _ellipses = [".", "..", "..."];

    readonly string _word = word;
    readonly Text _text = text;

    public IEnumerator AnimateText()
    {
        var i = 0;
        for (var n = 0; n < Steps; n++)
        {
            i = (i + 1) % _ellipses.Length;
            _text.Content = _word + _ellipses[i];
            yield return Wait.Seconds(waitSeconds);
        }
    }
}
