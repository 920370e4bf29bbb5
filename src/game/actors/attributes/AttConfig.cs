using AttributeId = Ostral.Actors.Attribute.AttributeId;

namespace Ostral.Actors;

/// <summary>A base value that a character definition gives to an attribute.</summary>
public sealed record AttConfig(AttributeId attId, int val);
