/*
 * Holds a value, its range and the colours to show it with.
 */
using System.Numerics;

namespace Sunstack.Engine;

public sealed class Slider : UIElement
{
    public float minValue;
    public float maxValue = 1f;
    public float value;
    public Color fillColor = Color.Green;
    public Color backgroundColor = new(0, 0, 0, 0.5f);

    /// <summary>
    /// A range of 10 to 20 gives 0.5 for 15 and clamps 25 to 1; an empty or inverted range gives 0,
    /// which avoids dividing by zero.
    /// </summary>
    public float normalizedValue => maxValue > minValue ? Mathx.Clamp01((value - minValue) / (maxValue - minValue)) : 0f;
}
