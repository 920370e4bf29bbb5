namespace Ostral.Data;

/// <summary>One named setting: a plain value, or one choice out of a list of options.</summary>
public sealed class GameVar
{
    public enum GameVarType
    {
        STRING = 0,
        INT = 1,
        FLOAT = 2,
        BOOL = 3,
        OPTION_INT = 4,
        OPTION_FLOAT = 5,
    }

    private readonly string[]? optionDesc;
    private readonly int[]? nOptionValue;
    private readonly float[]? fOptionValue;

    public GameVar(string value) => (varType, sVal) = (GameVarType.STRING, value);

    public GameVar(int value) => (varType, nVal) = (GameVarType.INT, value);

    public GameVar(float value) => (varType, fVal) = (GameVarType.FLOAT, value);

    public GameVar(bool value) => (varType, nVal) = (GameVarType.BOOL, GameVarMgr.boolToInt(value));

    public GameVar(string[] descriptions, int[] values, int index)
    {
        (varType, optionDesc, nOptionValue) = (GameVarType.OPTION_INT, descriptions, values);
        nVal = index;
    }

    public GameVar(string[] descriptions, float[] values, int index)
    {
        (varType, optionDesc, fOptionValue) = (GameVarType.OPTION_FLOAT, descriptions, values);
        nVal = index;
    }

    public GameVarType varType { get; }

    public string? sVal { get; set; }

    public float fVal { get; set; }

    /// <summary>The integer, the bool as 1 or 0, or an option's index. An index outside the choices becomes 0.</summary>
    public int nVal
    {
        get;
        set => field = choiceCount is { } count && (value < 0 || value >= count) ? 0 : value;
    }

    /// <summary>Whether saving writes the variable to the preferences.</summary>
    public bool persist { get; set; } = true;

    /// <summary>False for a variable that belongs to the save slot.</summary>
    public bool globalVar { get; set; } = true;

    private int? choiceCount => nOptionValue?.Length ?? fOptionValue?.Length;

    public int getIntValue() => nOptionValue?[nVal] ?? nVal;

    public float getFloatValue() => fOptionValue?[nVal] ?? fVal;

    public bool getBoolValue() => nVal != 0;

    public string? getStringValue() => sVal;

    public string? getOptionDesc() => optionDesc?[nVal];

    /// <summary>Moves to the next choice, from the last to the first.</summary>
    public void nextOption() => nVal++;

    public override string ToString() =>
        varType switch
        {
            GameVarType.STRING => sVal ?? "",
            GameVarType.INT => $"{nVal}",
            GameVarType.FLOAT => $"{fVal}",
            GameVarType.BOOL => $"{getBoolValue()}",
            GameVarType.OPTION_INT => $"{nVal} = {getIntValue()} ({getOptionDesc()})",
            _ => $"{nVal} = {getFloatValue()} ({getOptionDesc()})",
        };
}
