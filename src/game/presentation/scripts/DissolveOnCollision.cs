namespace Ostral.Presentation;

/// <summary>Melts away the object that its trigger touches, and then goes too.</summary>
public sealed class DissolveOnCollision : Component
{
    private const string POWER_PROPERTY = "_DissolvePower";
    private const float POWER_PER_SLICE = 0.7833269f;
    private const float POWER_WHEN_GONE = -0.1f;

    /// <summary>What the touched object is drawn with from then on.</summary>
    public Material? dissolveMaterial;

    /// <summary>The pattern in which it melts.</summary>
    public Texture? dissolvePattern;

    /// <summary>How fast it melts; 0.1 takes about 14 seconds.</summary>
    public float dissolveSpeed = 0.1f;

    /// <summary>Melts only an object tagged <see cref="objectTag"/>, and hides its own renderer on contact.</summary>
    public bool checkForTag;

    /// <summary>The tag sought. The touched object loses it.</summary>
    public string objectTag = "";

    private Renderer? victim;
    private float sliceAmount;

    protected override void onStart() => dissolveMaterial?.setTexture("_DissolveTex", dissolvePattern);

    protected override void onTriggerEnter(Collider other)
    {
        SceneObject collidedObject = other.sceneObject;
        if (checkForTag)
        {
            if (collidedObject.tag != objectTag)
                return;
            getComponent<Renderer>()?.enabled = false;
            collidedObject.tag = SceneObject.UNTAGGED;
        }

        if (collidedObject.getComponent<Renderer>() is { } renderer)
        {
            victim = renderer;
            victim.sharedMaterial = dissolveMaterial;
        }
        else
            this.reportMissing($"renderer to dissolve on {collidedObject.name}");
    }

    protected override void onEachFrame()
    {
        if (victim is null)
            return;
        if (victim.isDestroyed)
        {
            this.reportMissing("object left to dissolve");
            victim = null;
            return;
        }

        sliceAmount -= Time.delta * dissolveSpeed;
        float power = sliceAmount * POWER_PER_SLICE + 1;
        victim.ownMaterial.setFloat(POWER_PROPERTY, power);
        if (power < POWER_WHEN_GONE)
        {
            victim.sceneObject.destroy();
            sceneObject.destroy();
        }
    }
}
