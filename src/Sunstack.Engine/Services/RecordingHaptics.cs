/*
 * Counts light impacts instead of vibrating; the count is never reset.
 */
namespace Sunstack.Engine;

public sealed class RecordingHaptics : IHaptics
{
    public int LightImpacts { get; private set; }
    public void LightImpact() => LightImpacts++;
}
