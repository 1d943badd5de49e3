using Sunstack.Engine;

namespace Sunstack.Desktop;

/// <summary>A desktop has no rumble to rely on: vibration requests are accepted and dropped.</summary>
internal sealed class NoHaptics : IHaptics
{
    public void LightImpact() { }
}
