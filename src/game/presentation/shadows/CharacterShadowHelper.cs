namespace Ostral.Presentation;

/// <summary>Sits on the shadow camera's object and passes its callbacks up to the caster.</summary>
public sealed class CharacterShadowHelper : Component, CameraListener
{
    internal CharacterShadow? caster { get; set; }

    public void onBeforeCull(Camera camera) => caster?.onBeforeCull();

    public void onAfterRender(Camera camera) => caster?.onAfterRender();
}
