namespace Penalty.Engine;

public enum AnimatorParameterType
{
    Float,
    Int,
    Bool,

    /// <summary>A bool that stays set until a transition uses it or it is reset.</summary>
    Trigger,
}

/// <summary>A named input of a state machine with its starting value.</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float Default = 0);
