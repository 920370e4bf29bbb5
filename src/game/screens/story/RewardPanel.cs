/*
 * Shows and hides reward texts through the base panel under the reward tag, without an OK button
 * unless the caller asks for one.
 */
namespace Ostral.Screens;

/// <summary>The message panel for rewards.</summary>
public sealed class RewardPanel() : MessagePanel(MyGameMgr.TAG_GUI_REWARD)
{
    public static RewardPanel instance { get; private set; } = null!;

    public void showRewardMessage(string? title, string? text, bool showOK = false) => showMessage(title, text, showOK);

    public void hideRewardMessage() => hideMessage();

    protected override void onStart() => instance = this;
}
