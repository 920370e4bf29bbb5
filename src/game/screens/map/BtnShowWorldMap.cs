namespace Ostral.Screens;

/// <summary>Opens the local map by its tags.</summary>
public sealed class BtnShowWorldMap : BtnManageTaggedElements;
