namespace Penalty.Rules.Core;

public static class CommonLogicUtils
{
    /// <summary>The characters (UTF-16 units) of <paramref name="input"/> in a random order.</summary>
    public static string RandomizeString(string input, Random random)
    {
        var chars = input.ToCharArray();
        random.Shuffle(chars);
        return new string(chars);
    }
}
