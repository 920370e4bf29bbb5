namespace Ostral.Platform;

/// <summary>Turns what a camera sees into calls on the device.</summary>
internal sealed class ViewPainter
{
    private readonly List<Renderer> visible = [];
    private readonly DrawList list = new();
    private readonly ViewLights lights = new();
    private readonly SunShadows shadows = new();

    /// <summary>Holds every box within a million units of the origin.</summary>
    private static readonly Frustum everywhere = new(Matrix4x4.CreateScale(1e-6f));

    private Mesh? skyDome;
    private Mesh? standInMesh;
    private ViewConstants view;
    private Light? shadowCaster;
    private bool preparesLitVariants;

    /// <summary>Whether every lit drawing is told of in every light, even one the device has been told of as it is.</summary>
    private bool preparesWhole;

    /// <summary>Whether the view being painted is hidden, so that nothing it is told of is drawn now.</summary>
    private bool isHidden;

    /// <param name="onlyPrepare">Tells the device what would be drawn, and draws nothing but the shadows.</param>
    public void paint(GraphicsDevice device, Camera camera, RenderTexture? target, bool onlyPrepare = false)
    {
        view = constantsOf(camera);
        isHidden = onlyPrepare;
        var frustum = new Frustum(view.viewProjection);
        Graphics.culling.refresh(camera.cullingMask);
        collect(camera, frustum);

        // Most interface cameras have nothing to show most of the time.
        if (list.count == 0 && camera.clearMode == ClearMode.DepthOnly)
            return;

        lights.gather(frustum, camera.transform.position, camera.cullingMask);
        placeShadows(camera, frustum);
        illuminate();

        int solidCount = 0;
        while (solidCount < list.count && list[solidCount].material.renderQueue < RenderQueue.SKY)
            solidCount++;

        // The device is told of every drawing of the frame's view before the first is made, so that it gets ready for
        // all of them at once; and, while the game stands still (as it does while a place loads), of the same drawings
        // as they would be in other light.
        preparesLitVariants = Time.scale == 0;
        drawRange(device, 0, list.count, (true, target));
        foreach (Projector projector in Projector.all)
            project(device, projector, solidCount, (true, target));
        if (shadowCaster is not null)
            shadows.draw(device, camera);
        if (onlyPrepare)
            return;

        device.setTarget(
            target,
            camera.clearsColor ? camera.backgroundColor : null,
            camera.clearMode != ClearMode.Nothing
        );
        drawRange(device, 0, solidCount);
        foreach (Projector projector in Projector.all)
            project(device, projector, solidCount);
        drawRange(device, solidCount, list.count);
    }

    /// <summary>Gets the sun's shadow map ready for a new frame, before anything is drawn in it.</summary>
    public void beginFrame(GraphicsDevice device) => shadows.restore(device);

    /// <summary>
    /// After <see cref="paint"/>, and in its light, tells the device of every drawing the camera would make of what it
    /// can see anywhere in the place, as each would be in and out of the sun's shadow and with and without lamps near.
    /// </summary>
    public void prepareWhole(GraphicsDevice device, Camera camera, RenderTexture? target)
    {
        // Behind a loading bar none of it is drawn now, and the device may take several frames over it.
        isHidden = Time.scale == 0;
        collect(camera, everywhere, withinReach: false);
        addStandbys(camera);
        illuminate();
        preparesLitVariants = preparesWhole = true;
        try
        {
            drawRange(device, 0, list.count, (true, target));
        }
        finally
        {
            preparesWhole = false;
        }
    }

    /// <summary>Adds what is kept ready with each place, shown or not; what it shows is told of already.</summary>
    private void addStandbys(Camera camera)
    {
        foreach (SceneObject standby in Graphics.livingStandbys)
        {
            foreach (Renderer renderer in standby.getComponentsInChildren<Renderer>(includeInactive: true))
            {
                if ((camera.cullingMask & (1 << renderer.sceneObject.layer)) != 0)
                    list.add(renderer, camera, castersOnly: false, standIn: standInMesh ??= Shapes.quad());
            }
        }
        list.sort();
    }

    private static ViewConstants constantsOf(Camera camera)
    {
        Vector3 eye = camera.transform.position;
        var constants = new ViewConstants
        {
            viewProjection = camera.viewMatrix * camera.projectionMatrix,
            eye = new Vector4(eye, Time.now),
            fogColor = Lighting.fogColor.toVector(),
            ambient = Lighting.ambientLight.toVector(),
        };
        if (Lighting.fog && !camera.orthographic && Lighting.fogEnd > Lighting.fogStart)
        {
            Vector3 forward = camera.transform.forward;
            constants.fogPlane =
                new Vector4(forward, -Vector3.Dot(forward, eye) - Lighting.fogStart)
                / (Lighting.fogEnd - Lighting.fogStart);
        }
        return constants;
    }

    /// <param name="withinReach">Leaves out what lies beyond the camera's cull distances.</param>
    private void collect(Camera camera, in Frustum frustum, bool withinReach = true)
    {
        list.begin(camera.transform.position, camera.transform.forward);
        Graphics.culling.query(frustum, camera.cullingMask, visible);
        foreach (Renderer renderer in visible)
        {
            if (!withinReach || camera.isWithinCullDistance(renderer.cullingEntry.bounds, renderer.sceneObject.layer))
                list.add(renderer, camera, castersOnly: false);
        }

        foreach ((DrawItem item, Camera? onlyFor) in Graphics.oneFrameDraws)
        {
            if ((onlyFor ?? camera) != camera || (camera.cullingMask & (1 << item.layer)) == 0)
                continue;
            bool inView = frustum.touches(item.bounds) && camera.isWithinCullDistance(item.bounds, item.layer);
            if (inView || item.material.shader is { isBackdrop: true })
                list.addWhole(item);
        }

        if (camera is { clearMode: ClearMode.Sky, orthographic: false } && Lighting.sky is { } sky)
        {
            skyDome ??= Shapes.sphere();
            Matrix4x4 matrix = Matrix4x4.CreateTranslation(camera.transform.position);
            list.addWhole(
                new DrawItem
                {
                    mesh = skyDome,
                    material = sky,
                    matrix = matrix,
                }
            );
        }
        list.sort();
    }

    private void placeShadows(Camera camera, in Frustum frustum)
    {
        shadowCaster = null;
        if (camera.orthographic || Quality.shadowDistance <= 0 || list.count == 0)
            return;
        if (lights.brightest(camera.cullingMask) is not { castsShadows: true, shadowStrength: > 0 } sun)
            return;

        shadowCaster = sun;
        shadows.place(camera, sun, frustum, list);
        view.projector = shadows.viewProjection;
        view.sunDirection.W = shadows.texelSize;
    }

    private void illuminate()
    {
        Frustum shadowVolume = shadows.volume;
        for (int position = 0; position < list.count; position++)
        {
            ref DrawItem item = ref list[position];
            bool isLit = item.material.shader!.isLit;
            item.shadowed &= isLit && shadowCaster is not null && shadowVolume.touches(item.bounds);
            item.lamps = isLit ? lights.lampsOn(item.bounds, item.layer) : 0;
        }
    }

    /// <summary>Draws the items in that range; or, when preparing, only tells the device what is to be drawn where.</summary>
    private void drawRange(
        GraphicsDevice device,
        int position,
        int end,
        (bool isOn, RenderTexture? target) preparing = default
    )
    {
        int litLayer = -1;
        Light? sun = null;
        while (position < end)
        {
            ref DrawItem item = ref list[position];
            if (item.layer != litLayer)
                sun = lights.applySun(litLayer = item.layer, ref view);

            Shader shader = item.material.shader!;
            DrawCall call = DrawList.callFor(item, list.batchAt(position));
            call.view = ViewConstants.asVectors(ref view);
            call.lamps = lights.pack(item.lamps);
            call.shadowMap = item.shadowed && sun == shadowCaster ? shadows.map : null;
            call.cookie = shader.isLit ? sun?.cookie : null;
            call.features = call.features with
            {
                lamps = call.lamps.Length / 2,
                shadowed = call.shadowMap is not null,
                cookie = call.cookie is not null,
            };
            for (call.pass = 0; call.pass < shader.passes.Count; call.pass++)
            {
                if (!preparing.isOn)
                    device.draw(call);
                else if ((tell(device, preparing.target, call) || preparesWhole) && shader.isLit && preparesLitVariants)
                    prepareLitVariants(device, preparing.target, call);
            }
            position += call.transforms.Length;
        }
    }

    /// <summary>
    /// A lit drawing new to the device is told of again as it would be in and out of the sun's shadow and with and
    /// without lamps near, since each is compiled apart: moving round, the same thing soon needs the others. This
    /// multiplies the work of getting ready, so it is done only where nobody is playing.
    /// </summary>
    private void prepareLitVariants(GraphicsDevice device, RenderTexture? target, DrawCall call)
    {
        foreach (bool shadowed in (ReadOnlySpan<bool>)[false, true])
        {
            if (shadowed && shadowCaster is null)
                continue;
            foreach (int lamps in (ReadOnlySpan<int>)[0, ViewLights.USUAL_LAMPS])
            {
                call.shadowMap = shadowed ? shadows.map : null;
                call.features = call.features with { shadowed = shadowed, lamps = lamps };
                tell(device, target, call);
            }
        }
    }

    /// <summary>What a hidden view would draw is wanted only later, when it shows or when the game stands still.</summary>
    private bool tell(GraphicsDevice device, RenderTexture? target, in DrawCall call) =>
        isHidden ? device.prepareLater(target, call) : device.prepare(target, call);

    /// <param name="preparing">Where the drawings are to go, to tell the device of them rather than make them.</param>
    private void project(
        GraphicsDevice device,
        Projector projector,
        int solidCount,
        (bool isOn, RenderTexture? target) preparing = default
    )
    {
        if (projector.material is not { shader.passes.Count: > 0 } material)
            return;

        ViewConstants projected = view with { projector = projector.viewProjection };
        var volume = new Frustum(projected.projector);
        for (int position = 0; position < solidCount; position++)
        {
            ref DrawItem item = ref list[position];
            if ((projector.ignoreLayers & (1 << item.layer)) != 0 || !volume.touches(item.bounds))
                continue;
            DrawCall call = DrawList.callFor(item, new ReadOnlySpan<Matrix4x4>(ref item.matrix)) with
            {
                material = material,
                view = ViewConstants.asVectors(ref projected),
            };
            call.features = call.features with { projected = true };
            if (preparing.isOn)
                tell(device, preparing.target, call);
            else
                device.draw(call);
        }
    }
}
