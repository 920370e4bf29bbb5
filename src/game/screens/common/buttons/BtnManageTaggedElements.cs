namespace Ostral.Screens;

/// <summary>Switches to other screens by their tags.</summary>
public class BtnManageTaggedElements : BtnSwitchScreen
{
    /// <summary>Only the elements with these tags are shown.</summary>
    public string[] tagsToShow = [];

    public List<string> tags { get; } = [];

    protected override void onWake() => tags.AddRange(tagsToShow);

    protected override void switchElements() => SimpleGUI.instance.showOnlyElementsWithTags(tags);
}
