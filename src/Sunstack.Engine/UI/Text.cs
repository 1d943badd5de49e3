/*
 * Holds a label's string and styling; UIPointer.HitElement passes over it, so a label does not
 * take presses.
 */
using System.Numerics;

namespace Sunstack.Engine;

public sealed class Text : UIElement
{
    public string text = "";
    public float fontSize = 24f;
    public Color color = Color.White;
    public TextAlign alignment = TextAlign.Center;
    public bool outline = true;
}
