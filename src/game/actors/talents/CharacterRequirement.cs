namespace Ostral.Actors;

/// <summary>A threshold of the player's level or of a base attribute. Neither learning nor use consults it.</summary>
/// <param name="sData">The attribute's name, for <see cref="ReqType.AttributeLevel"/>.</param>
/// <param name="nData">The minimum.</param>
public sealed record CharacterRequirement(CharacterRequirement.ReqType reqType, string? sData, int nData)
{
    public enum ReqType
    {
        CharacterLevel = 0,
        AttributeLevel = 1,
    }

    public static ReqType convertTypeName(string? name) => Util.parseEnum<ReqType>(name);

    public bool verify()
    {
        if (PlayerInterface.instance.currentActor is not { } player)
            return false;

        return reqType switch
        {
            ReqType.CharacterLevel => player.level >= nData,
            ReqType.AttributeLevel => Enum.TryParse(sData, out Attribute.AttributeId attId)
                && player.attMgr.getAttribute(attId)?.getBaseValue() >= nData,
            _ => false,
        };
    }
}
