namespace Penalty.Game.Core;

public static class BagConstants
{
    /// <summary>The bag type texts of the server.</summary>
    public static class BagType
    {
        public const string BASIC = "BASIC";
        public const string ADVANCE = "ADVANCE";
        public const string PRO = "PRO";
    }
}
