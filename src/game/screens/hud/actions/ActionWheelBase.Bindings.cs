/*
 * Binds wheel slots to player commands and keeps those bindings in a data table. Binding, clearing
 * and loading all go through configureElement, which writes the command and id and looks up the
 * icon and name. Only the command and id are saved, so loading takes the rest from the definitions
 * again.
 */
namespace Ostral.Screens;

public abstract partial class ActionWheelBase
{
    private const string EMPTY_SLOT_NAME = "(Empty)";
    private const string KEY_COMMAND = "cmd";
    private const string KEY_ID = "data";

    /// <summary>
    /// Slot 2 keeps its command under ActionWheel.2.cmd; with a changed key, tables saved before
    /// would no longer be found.
    /// </summary>
    public static string getDataId(int index, string suffix) => $"ActionWheel.{index}.{suffix}";

    /// <summary>Binds a slot. A talent or item without a definition leaves it empty.</summary>
    public static void configureElement(SimpleGUIElement slot, PlayerInterface.PlayerCommand command, string? id)
    {
        slot.getComponent<BtnActorAction>()?.command = command;
        slot.elemData1 = id ?? "";
        // A command with no case here is still bound, but the slot keeps its former icon and name.
        switch (command)
        {
            case PlayerInterface.PlayerCommand.Ability when TalentDefMgr.getTalentDef(id) is { } talent:
                label(slot, talent.getGuiIconTexture(), talent.name);
                break;
            case PlayerInterface.PlayerCommand.Item when ItemDefMgr.getItemDef(id) is { } item:
                label(slot, item.getGuiIconTexture(), item.name);
                break;
            // Reached only when the lookups above found no definition, so it must stay below them.
            // The second call overwrites the command and id already written.
            case PlayerInterface.PlayerCommand.Ability or PlayerInterface.PlayerCommand.Item:
                configureElement(slot, PlayerInterface.PlayerCommand.None, "");
                break;
            case PlayerInterface.PlayerCommand.None:
                label(slot, MyGameMgr.getInstance().iconTexEmpty, EMPTY_SLOT_NAME);
                break;
        }
    }

    public void clear()
    {
        foreach (SimpleGUIElement slot in actionButtons)
            configureElement(slot, PlayerInterface.PlayerCommand.None, "");
    }

    public void saveData(DataTable table)
    {
        foreach ((int index, SimpleGUIElement slot) in actionButtons.Index())
        {
            // A slot without the component is saved as None.
            var command = slot.getComponent<BtnActorAction>()?.command ?? PlayerInterface.PlayerCommand.None;
            table.setInt(getDataId(index, KEY_COMMAND), (int)command);
            table.setString(getDataId(index, KEY_ID), slot.elemData1);
        }
    }

    public void loadData(DataTable table)
    {
        foreach ((int index, SimpleGUIElement slot) in actionButtons.Index())
        {
            var command = (PlayerInterface.PlayerCommand)table.getInt(getDataId(index, KEY_COMMAND), 0);
            configureElement(slot, command, table.getString(getDataId(index, KEY_ID), ""));
        }
    }

    private static void label(SimpleGUIElement slot, Texture? icon, string? name)
    {
        slot.setPicture(icon);
        slot.elemData2 = name ?? "";
    }
}
