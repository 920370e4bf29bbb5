namespace Ostral.Story;

/// <summary>One block of text, spoken by one actor.</summary>
public sealed class DialogSection : LocalizedText
{
    /// <summary>"Player" or the id of a character's definition; null for the character being talked to.</summary>
    public string? speakerId { get; set; }

    public string voiceClipName { get; set; } = "";

    public string emoteGroup { get; set; } = GameModel.ANIM_GROUP_EMOTE_DEFAULT;

    public void setVoiceClipName(string name) => voiceClipName = name;
}
