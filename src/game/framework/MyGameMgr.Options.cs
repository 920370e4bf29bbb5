namespace Ostral.Framework;

// The player's options, which are kept in the preferences.
public partial class MyGameMgr
{
    public enum LightingQuality
    {
        Very_Low = 0,
        Low = 1,
        Medium = 2,
        High = 3,
        Very_High = 4,
    }

    public enum DetailLevel
    {
        Very_Low = 0,
        Low = 1,
        Medium = 2,
        High = 3,
        Very_High = 4,
    }

    public const string OPTION_SENSITIVITY = "Sensitivity";
    public const string OPTION_MUSIC_VOLUME = "MusicVolume";
    public const string OPTION_INVERT_Y = "InvertY";
    public const string OPTION_VIRTUAL_BUTTONS = "VirtualButtons";
    public const string OPTION_ACTION_WHEEL_FIXED = "ActionWheelFixed";
    public const string OPTION_LIGHTING_QUALITY = "LightingQuality";
    public const string OPTION_DETAIL_LEVEL = "DetailLevel";
    public const string OPTION_LANGUAGE = "Language";

    public const int ATTACK_STYLE_BUTTON = 0;
    public const int ATTACK_STYLE_SWIPE = 1;
    public const int SHADER_LOD_HIGH = 500;
    public const int SHADER_LOD_LOW = 100;

    private const int SHADER_LOD_LEAVES = 200;
    private const float MIN_SENSITIVITY = 0.5f;
    private const float SENSITIVITY_SPAN = 1.5f;
    private const float DEV_SENSITIVITY_FACTOR = 2;

    /// <summary>The names of the attack styles, by their numbers.</summary>
    public static readonly IReadOnlyList<string> attackStyleDescs = ["Virtual Button", "Tap To Attack"];

    /// <summary>How far shadows reach at each <see cref="LightingQuality"/>.</summary>
    private static readonly float[] shadowDistances = [0, 0, 30, 40, 60];

    /// <summary>The on-screen stick and action buttons, in place of tapping to move.</summary>
    public static bool optionVirtualButtons { get; set; }

    public static bool optionActionWheelFixed { get; set; }

    public static bool optionInvertY { get; set; }

    /// <summary>The number of a <see cref="LightingQuality"/>.</summary>
    public static int lightingQuality { get; set; }

    /// <summary>The number of a <see cref="DetailLevel"/>. Scenery reads it as it streams in.</summary>
    public static int detailLevel { get; set; }

    public static float getOptionDefaultFloat(string? key) =>
        key switch
        {
            OPTION_SENSITIVITY => 0.3f,
            OPTION_MUSIC_VOLUME => 0.4f,
            _ => 0,
        };

    public static int getOptionDefaultInt(string? key) =>
        key switch
        {
            OPTION_LIGHTING_QUALITY => (int)(DEVICE_GEN >= DEVICE_GEN5 ? LightingQuality.High : LightingQuality.Medium),
            OPTION_DETAIL_LEVEL => (int)DetailLevel.Medium,
            OPTION_VIRTUAL_BUTTONS or OPTION_ACTION_WHEEL_FIXED => 1,
            _ => 0,
        };

    /// <summary>Stores every option's default, without applying it.</summary>
    public static void resetOptions()
    {
        string[] intKeys =
        [
            OPTION_LIGHTING_QUALITY,
            OPTION_DETAIL_LEVEL,
            OPTION_VIRTUAL_BUTTONS,
            OPTION_INVERT_Y,
            OPTION_ACTION_WHEEL_FIXED,
        ];
        foreach (string key in intKeys)
            Preferences.setInt(key, getOptionDefaultInt(key));
        foreach (string key in (string[])[OPTION_SENSITIVITY, OPTION_MUSIC_VOLUME])
            Preferences.setFloat(key, getOptionDefaultFloat(key));
    }

    public void applyOptions()
    {
        Log.info("applying Options");
        applySensitivity(readFloatOption(OPTION_SENSITIVITY));
        applyMusicVolume(readFloatOption(OPTION_MUSIC_VOLUME));
        optionVirtualButtons = readIntOption(OPTION_VIRTUAL_BUTTONS) != 0;
        optionActionWheelFixed = readIntOption(OPTION_ACTION_WHEEL_FIXED) != 0;
        optionInvertY = readIntOption(OPTION_INVERT_Y) != 0;
        lightingQuality = readIntOption(OPTION_LIGHTING_QUALITY);
        updateLightingQuality();
        detailLevel = readIntOption(OPTION_DETAIL_LEVEL);
    }

    /// <summary>Applies <see cref="lightingQuality"/>; a number that names no level changes nothing.</summary>
    public void updateLightingQuality()
    {
        var quality = (LightingQuality)lightingQuality;
        if (!Enum.IsDefined(quality))
            return;

        bool isHigh = quality >= LightingQuality.High;
        Quality.shadowDistance = shadowDistances[lightingQuality];
        Quality.pixelLights = isHigh && Device.platform == DevicePlatform.Android ? 1 : 0;
        bloomEffect.orNull()?.enabled = isHigh;
        shaderLeaves?.maximumLevel = SHADER_LOD_LEAVES;
    }

    /// <summary>Changes nothing: scenery that is already loaded keeps its detail.</summary>
    public void updateDetailLevel() { }

    /// <summary>A stored option, or its default; a level is held to the levels there are, whatever the file says.</summary>
    public static int readIntOption(string key)
    {
        int value = Preferences.getInt(key, getOptionDefaultInt(key));
        return key is OPTION_LIGHTING_QUALITY or OPTION_DETAIL_LEVEL
            ? Math.Clamp(value, (int)LightingQuality.Very_Low, (int)LightingQuality.Very_High)
            : value;
    }

    /// <summary>A stored option from 0 to 1, or its default.</summary>
    public static float readFloatOption(string key) =>
        Maths.clamp01(Preferences.getFloat(key, getOptionDefaultFloat(key)));

    private static void applySensitivity(float option)
    {
        Log.info($"***Pref Sensitivity: {option}");
        float sensitivity = (MIN_SENSITIVITY + SENSITIVITY_SPAN * option) * (App.isDev ? DEV_SENSITIVITY_FACTOR : 1);
        if (SceneObject.find("SwipeLook")?.getComponent<SwipeLook>() is { } look)
            look.sensitivity = sensitivity;
        else
            Log.warning("No \"SwipeLook\" object to give the sensitivity to");
    }

    private void applyMusicVolume(float volume)
    {
        Log.info($"***Pref Music Volume: {volume}");
        if (getComponent<AudioSource>() is { } music)
            music.volume = volume;
        else
            Log.warning("The game manager has no audio source for music");
    }
}
