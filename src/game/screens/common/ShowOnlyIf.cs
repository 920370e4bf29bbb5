namespace Ostral.Screens;

/// <summary>Hides its element again whenever it is shown to someone that it is not meant for.</summary>
public abstract class ShowOnlyIf : SimpleEventHandler
{
    protected abstract bool isWanted { get; }

    public override void onShowElement(SimpleGUIElement elem)
    {
        if (!isWanted)
            elem.hide(immediate: true);
    }
}

public sealed class ShowOnlyToDevelopers : ShowOnlyIf
{
    protected override bool isWanted => App.isDev;
}

public sealed class ShowOnlyWithMouse : ShowOnlyIf
{
    protected override bool isWanted => App.inputScheme == InputScheme.Mouse;
}

/// <summary>Shows its element only while the player has a progress record, or only while the record is missing.</summary>
public sealed class ShowOnlyWithRecord : ShowOnlyIf
{
    /// <summary>The record, such as "CutScene_Opening" once the opening has been watched.</summary>
    public string recordId = "";

    /// <summary>False shows the element only while the record is missing.</summary>
    public bool whilePresent = true;

    protected override bool isWanted =>
        (PlayerDataMgr.instance.orNull()?.achievementMgr.getAchievement(recordId) is not null) == whilePresent;
}
