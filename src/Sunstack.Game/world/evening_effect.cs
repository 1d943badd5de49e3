using System.Collections;
using System.Numerics;

namespace Sunstack.Game;

/// <summary>
/// On the scene's sun: the evening of the trip home. Over <see cref="rotationDuration"/> the sun turns,
/// takes the gradient's colours and its shadows soften; at nightfall the torches beside the opened parts
/// of the resort light one a frame and the scene takes its evening light. Lighting presets stand for the
/// baked light sets: set 2 is the day the scene starts in, the scene's own preset the evening.
/// </summary>
public sealed class evening_effect : Component
{
    const string PopIntensity = "_PopIntensity";
    const float DayPop = 0.9f;
    const float EveningPop = 1.1f;

    public Vector2 initialRotation;
    public Vector2 finalRotation;
    public float rotationDuration = 10f;
    public float elapsedTime;
    public float initialShadowStrength = 1f;
    public float finalShadowStrength = 0.2f;
    public Gradient direction_light_gradient = new((0f, Color.White), (1f, Color.White));
    public LightingPreset? lightmapSet1;
    public LightingPreset? lightmapSet2;
    public LightingPreset? originalLightmaps;
    public Material[] road_materials = [];
    public SceneObject[] fire_torch = [];

    Light? sun;
    Lighting? lighting;
    Quaternion startRotation, endRotation;
    RoutineHandle? evening;
    bool nightFallen;

    /// <summary>True once the torches have lit and the evening light is on.</summary>
    public bool IsNight => nightFallen;

    // At creation rather than at start: a trip home resumed when the scene starts finds the day set up.
    protected override void OnCreate()
    {
        sun = Get<Light>();
        lighting = Get<Lighting>() ?? World.Find<Lighting>();
        originalLightmaps = lighting?.preset;
        if (lighting != null && lightmapSet2 != null) lighting.preset = lightmapSet2;
        SetPop(DayPop);
    }

    protected override void OnEnable() => Enable_gameobject_event_sender.OnDay_night_GameObjectEnabled += OnPartEnabled;
    protected override void OnDisable() => Enable_gameobject_event_sender.OnDay_night_GameObjectEnabled -= OnPartEnabled;

    public void start_move_light_process()
    {
        float z = Transform.EulerAngles.Z;
        startRotation = Quat.Euler(initialRotation.X, initialRotation.Y, z);
        endRotation = Quat.Euler(finalRotation.X, finalRotation.Y, z);
        if (evening == null) evening = StartRoutine(Evening());
    }

    IEnumerator Evening()
    {
        while (elapsedTime < rotationDuration)
        {
            elapsedTime += Time.DeltaTime;
            float t = Mathx.Clamp01(elapsedTime / rotationDuration);
            Transform.Rotation = Quat.Slerp(startRotation, endRotation, t * t * (3f - 2f * t));
            if (sun != null)
            {
                sun.color = direction_light_gradient.Evaluate(t);
                sun.shadowStrength = initialShadowStrength + t * (finalShadowStrength - initialShadowStrength);
            }
            if (elapsedTime >= rotationDuration) break;
            yield return null;
        }
        light_effect_completed();
    }

    /// <summary>The light has settled: the gates open, the torches light and the light is set to its end exactly.</summary>
    public void light_effect_completed()
    {
        World.Find<Home_manager>()?.lighting_process_completed();
        StartRoutine(LightTorches());
        Transform.Rotation = endRotation;
        if (sun != null)
        {
            sun.color = direction_light_gradient.Evaluate(1f);
            sun.shadowStrength = finalShadowStrength;
        }
    }

    IEnumerator LightTorches()
    {
        yield return null;
        foreach (var torch in fire_torch)
        {
            if (torch is not { IsAlive: true }) continue;
            var beside = torch.Get<unlock_with_adjacent>();
            if (beside != null && !beside.is_adjacent_object_unlocked()) continue;
            torch.SetActive(true);
            yield return null;
        }
        RestoreOriginalLightmap();
        SetPop(EveningPop);
        nightFallen = true;
    }

    // A part opened during the trip home lights its torches at once, in the evening as at night: the
    // torches are what shows the way among the open parts when the gates open.
    void OnPartEnabled(SceneObject part)
    {
        foreach (var torch in fire_torch)
            if (torch is { IsAlive: true, ActiveSelf: false } && torch.Get<unlock_with_adjacent>()?.is_adjacent_object_same(part) == true)
                torch.SetActive(true);
    }

    void SetPop(float value)
    {
        foreach (var m in road_materials) m?.SetFloat(PopIntensity, value);
    }

    /// <summary>No baked light at all: flat black ambient.</summary>
    public void lightmaps_remove()
    {
        if (lighting == null) return;
        var current = lighting.preset;
        lighting.preset = new LightingPreset { name = "None", sky = current.sky, ambient = Color.Black, sun = current.sun, sunIntensity = current.sunIntensity };
    }

    public void lightmaps_add()
    {
        if (lighting != null && lightmapSet1 != null) lighting.preset = lightmapSet1;
    }

    public void RestoreOriginalLightmap()
    {
        if (lighting != null && originalLightmaps != null) lighting.preset = originalLightmaps;
    }
}
