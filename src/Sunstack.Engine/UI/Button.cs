/*
 * A clickable UI element; Click raises onClick without testing interactable, which
 * UIPointer.HitButton checks when it picks a button.
 */
using System.Numerics;

namespace Sunstack.Engine;

public sealed class Button : UIElement
{
    public bool interactable = true;
    public event Action? onClick;
    public void Click() => onClick?.Invoke();
}
