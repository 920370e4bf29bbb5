using AttributeId = Ostral.Actors.Attribute.AttributeId;

namespace Ostral.Actors;

/// <summary>An attribute that a character teaches. The two bounds are carried as data and limit nothing.</summary>
public sealed record TrainingConfig(AttributeId attId, int minSkillTrain, int maxSkillTrain);
