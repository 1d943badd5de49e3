/*
 * Contract that the static Haptics class calls through on the current engine.
 */
namespace Sunstack.Engine;

public interface IHaptics
{
    void LightImpact();
}
