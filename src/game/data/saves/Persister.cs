using System.Globalization;

namespace Ostral.Data;

/// <summary>Gives a scene object a saved pose and a few values of free use, without making it a game behaviour.</summary>
public sealed class Persister : Component
{
    /// <summary>The id of its table; empty keeps no record.</summary>
    public string? persistId;

    /// <summary>Whether the object's position and rotation are saved and restored.</summary>
    public bool restoreTransform;

    /// <summary>Marks the table persistent whenever it is taken.</summary>
    public bool persistAlways;

    /// <summary>Saved numbers of free use.</summary>
    public float userDataFloat1,
        userDataFloat2;

    /// <summary>Saved integers of free use.</summary>
    public int userDataInt1,
        userDataInt2,
        userDataInt3;

    /// <summary>Saved texts of free use.</summary>
    public string? userData1,
        userData2;

    public const string PERSISTER_POSITION = "pos";
    public const string PERSISTER_ROTATION = "rot";
    public const string USER_FLOAT_1 = "f1";
    public const string USER_FLOAT_2 = "f2";
    public const string USER_INT_1 = "n1";
    public const string USER_INT_2 = "n2";
    public const string USER_INT_3 = "n3";
    public const string USER_STRING_1 = "s1";
    public const string USER_STRING_2 = "s2";

    private static readonly List<Persister> all = [];

    private Transform myTransform = null!;

    /// <summary>Null until the first restore.</summary>
    public DataTable? dataTable { get; private set; }

    /// <summary>Whether the table already existed when it was taken.</summary>
    public bool dataRestored { get; private set; }

    public void setPersistAlways(bool flag)
    {
        persistAlways = flag;
        dataTable?.persistent = flag;
    }

    public void PreLoadGame() => myTransform = transform;

    /// <summary>Takes the table and restores from it.</summary>
    public void PostLoadGame()
    {
        if (!Util.isValid(persistId))
            return;

        dataRestored = GameDataMgr.dataMgr.hasDataTable(persistId);
        dataTable = GameDataMgr.dataMgr.getDataTable(persistId, create: true);
        if (persistAlways)
            dataTable.persistent = true;
        if (dataRestored)
            restore(dataTable);
    }

    /// <summary>Writes the state into the table, if one has been taken.</summary>
    public void PreSaveGameLate()
    {
        if (dataTable is not { } table)
            return;

        table.clear();
        if (restoreTransform)
        {
            table.setVector3(PERSISTER_POSITION, myTransform.position);
            table.setVector3(PERSISTER_ROTATION, myTransform.eulerAngles);
        }
        table.setString(USER_FLOAT_1, format(userDataFloat1));
        table.setString(USER_FLOAT_2, format(userDataFloat2));
        table.setString(USER_INT_1, format(userDataInt1));
        table.setString(USER_INT_2, format(userDataInt2));
        table.setString(USER_INT_3, format(userDataInt3));
        table.setString(USER_STRING_1, userData1);
        table.setString(USER_STRING_2, userData2);
    }

    internal static void saveAll() => all.ForEach(persister => persister.PreSaveGameLate());

    internal static void restoreAll() => all.ForEach(persister => persister.PostLoadGame());

    protected override void onWake()
    {
        all.Add(this);
        PreLoadGame();
    }

    protected override void onStart() => PostLoadGame();

    protected override void onDestroy() => all.Remove(this);

    private static string format(IFormattable number) => number.ToString(null, CultureInfo.InvariantCulture);

    private static T parse<T>(string? text, T fallback)
        where T : IParsable<T> => T.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : fallback;

    private void restore(DataTable table)
    {
        if (restoreTransform && table.hasKey(PERSISTER_POSITION))
        {
            myTransform.position = table.getVector3(PERSISTER_POSITION);
            if (table.hasKey(PERSISTER_ROTATION))
                myTransform.eulerAngles = table.getVector3(PERSISTER_ROTATION);
        }
        userDataFloat1 = parse(table.getString(USER_FLOAT_1), userDataFloat1);
        userDataFloat2 = parse(table.getString(USER_FLOAT_2), userDataFloat2);
        userDataInt1 = parse(table.getString(USER_INT_1), userDataInt1);
        userDataInt2 = parse(table.getString(USER_INT_2), userDataInt2);
        userDataInt3 = parse(table.getString(USER_INT_3), userDataInt3);
        userData1 = table.getString(USER_STRING_1);
        userData2 = table.getString(USER_STRING_2);
    }
}
