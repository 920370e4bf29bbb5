namespace Ostral.Story;

/// <summary>Every dialog that has an id.</summary>
public static class DialogDefMgr
{
    public static readonly string[] resourceFiles = ["dialogDatabase", "dialogOther"];

    private static readonly DefRegistry<DialogDef> dictDialogDef = new(
        "Dialog definition already exists for Dialog ",
        "Key not found for dialog: "
    );

    public static void clearDefs() => dictDialogDef.clear();

    public static void addDialogDef(DialogDef def)
    {
        if (Util.isValid(def.id))
            dictDialogDef.add(def.id, def);
    }

    public static DialogDef? getDialogDef(string? id) => dictDialogDef.find(id);

    /// <summary>Every registered dialog, in the order read; the dialogs of their answers hang below them.</summary>
    public static IReadOnlyList<DialogDef> allDefs => dictDialogDef.values;

    public static AudioClip? getClip(string? voiceClipName) =>
        Resources.load<AudioClip>(DialogDef.RESOURCE_BASE + voiceClipName);

    /// <summary>Resolves the options links, once, in the order read: a dialog borrows what the other holds by then.</summary>
    public static void addDialogOptionLinks()
    {
        foreach (DialogDef def in dictDialogDef.values.Where(static def => def.parentDialogOption is null))
            link(def);
    }

    private static void link(DialogDef def)
    {
        foreach (DialogOption option in def.dialogOptions)
        {
            if (option.childDialogDef is { } child)
                link(child);
        }

        DialogDef? lender = getDialogDef(def.optionsLink);
        if (lender == def)
            Log.warning($"Dialog {def.id} cannot borrow its own options");
        else
            lender?.dialogOptions.ForEach(def.addDialogOption);
    }
}
