/*
 * Keeps each setting as a GameVar in one dictionary and its default in a second, both filled by
 * register. A variable must be registered before use: the accessors go through find, which logs an
 * unknown key and yields null, so getters return null, 0 or false and setters do nothing. Changes
 * reach the preferences only through saveGameVars, under the store key that registration read.
 */
using System.Diagnostics.CodeAnalysis;

namespace Ostral.Data;

/// <summary>
/// Named settings. Registering reads a variable from the preferences and <see cref="saveGameVars"/> writes it back;
/// in between it lives in memory.
/// </summary>
public static class GameVarMgr
{
    private static readonly string localVarPrefix = "SLOT1_";
    private static readonly OrderedDictionary<string, GameVar> gameVars = [];
    private static readonly Dictionary<string, object> gameVarDefaults = [];

    public static void registerString(string key, string defaultValue, bool isGlobal = true) =>
        register(key, defaultValue, isGlobal, new(Preferences.getString(getStoreKey(key, isGlobal), defaultValue)));

    public static void registerInt(string key, int defaultValue, bool isGlobal = true) =>
        register(key, defaultValue, isGlobal, new(Preferences.getInt(getStoreKey(key, isGlobal), defaultValue)));

    public static void registerFloat(string key, float defaultValue, bool isGlobal = true) =>
        register(key, defaultValue, isGlobal, new(Preferences.getFloat(getStoreKey(key, isGlobal), defaultValue)));

    public static void registerBool(string key, bool defaultValue, bool isGlobal = true)
    {
        int stored = Preferences.getInt(getStoreKey(key, isGlobal), boolToInt(defaultValue));
        // The default is kept as 1 or 0 rather than as a bool, which lets resetVars treat it like
        // an int.
        register(key, boolToInt(defaultValue), isGlobal, new(intToBool(stored)));
    }

    /// <summary>
    /// What is stored is the index of the choice, not its value, so reordering the choices changes
    /// what a saved setting means. A stored index outside the choices becomes 0.
    /// </summary>
    public static void registerOptionInt(string key, string[] descriptions, int[] values, int defaultIndex) =>
        register(key, defaultIndex, isGlobal: true, new(descriptions, values, Preferences.getInt(key, defaultIndex)));

    public static void registerOptionFloat(string key, string[] descriptions, float[] values, int defaultIndex) =>
        register(key, defaultIndex, isGlobal: true, new(descriptions, values, Preferences.getInt(key, defaultIndex)));

    public static string getGlobalStoreKey(string key) => key;

    public static string getLocalStoreKey(string key) => localVarPrefix + key;

    /// <summary>
    /// A local variable gets the slot prefix: "coins" is stored as SLOT1_coins, while a global one
    /// keeps its key.
    /// </summary>
    public static string getStoreKey(string key, bool isGlobal) =>
        isGlobal ? getGlobalStoreKey(key) : getLocalStoreKey(key);

    public static bool isValidGameVar([NotNullWhen(true)] string? key) =>
        Util.isValid(key) && gameVars.ContainsKey(key);

    public static string? getString(string key) => find(key, "retrieval")?.getStringValue();

    /// <summary>
    /// For an integer option this is the chosen value, whereas setInt takes the index. With the
    /// values 10, 20 and 30, setInt(key, 1) makes getInt return 20.
    /// </summary>
    public static int getInt(string key) => find(key, "retrieval")?.getIntValue() ?? 0;

    public static float getFloat(string key) => find(key, "retrieval")?.getFloatValue() ?? 0;

    public static bool getBool(string key) => find(key, "retrieval")?.getBoolValue() ?? false;

    public static string? getOptionDesc(string key) => find(key, "retrieval")?.getOptionDesc();

    public static void setString(string key, string? value) => find(key, "set")?.sVal = value;

    public static void setInt(string key, int value) => find(key, "set")?.nVal = value;

    public static void setFloat(string key, float value) => find(key, "set")?.fVal = value;

    public static void setBool(string key, bool value) => setInt(key, boolToInt(value));

    /// <summary>
    /// On an option the amount moves the index, and leaving the range gives 0: with three choices,
    /// index 2 plus 1 and index 0 minus 1 both end at 0.
    /// </summary>
    public static void modifyInt(string key, int amount) => find(key, "modify")?.nVal += amount;

    public static void cycleOptionVar(string key) => find(key, "cycle")?.nextOption();

    /// <summary>Sets the variables back to their defaults, in memory. Options keep their choice.</summary>
    public static void resetVars()
    {
        foreach (var (key, variable) in gameVars)
        {
            switch (gameVarDefaults[key])
            {
                case string text:
                    setString(key, text);
                    break;
                case float number:
                    setFloat(key, number);
                    break;
                // Option defaults are ints as well, so the type test is what keeps their choice
                // from being reset.
                case int number when variable.varType is GameVar.GameVarType.INT or GameVar.GameVarType.BOOL:
                    setInt(key, number);
                    break;
            }
        }
    }

    public static void saveGameVars()
    {
        foreach (var (key, variable) in gameVars)
        {
            if (variable.persist)
                store(getStoreKey(key, variable.globalVar), variable);
        }
        Preferences.save();
        printGameVars();
    }

    public static void printGameVars()
    {
        Log.info("Game Vars:");
        foreach (var (key, variable) in gameVars)
            Log.info($"{key} = {variable}");
    }

    public static int boolToInt(bool value) => value ? 1 : 0;

    public static bool intToBool(int value) => value != 0;

    /// <summary>
    /// Registering a key again replaces its variable and default, dropping changes that were not
    /// saved. The flag is set here because saving derives the store key from it.
    /// </summary>
    private static void register(string key, object defaultValue, bool isGlobal, GameVar variable)
    {
        variable.globalVar = isGlobal;
        gameVarDefaults[key] = defaultValue;
        gameVars[key] = variable;
    }

    private static void store(string storeKey, GameVar variable)
    {
        // Ints, bools and options all live in nVal, so they share the last branch. A null string
        // is stored as an empty one.
        if (variable.varType == GameVar.GameVarType.STRING)
            Preferences.setString(storeKey, variable.sVal ?? "");
        else if (variable.varType == GameVar.GameVarType.FLOAT)
            Preferences.setFloat(storeKey, variable.fVal);
        else
            Preferences.setInt(storeKey, variable.nVal);
    }

    private static GameVar? find(string key, string access)
    {
        if (gameVars.TryGetValue(key, out var variable))
            return variable;

        Log.info($"Unregistered game var {access}: {key}");
        return null;
    }
}
