namespace Penalty.Engine.Ui;

/// <summary>What happens to lines below the rectangle's bottom.</summary>
public enum TextOverflow
{
    /// <summary>They are drawn past the edge.</summary>
    Overflow,

    /// <summary>Lines that do not fit whole are left out.</summary>
    Truncate,

    /// <summary>As truncate, and the last line shown ends in an ellipsis.</summary>
    Ellipsis,
}
