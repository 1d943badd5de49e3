/*
 * Settings that a UIElement reads from its own object and its ancestors: alphas multiply, and one
 * false flag affects the whole subtree.
 */
using System.Numerics;

namespace Sunstack.Engine;

public sealed class CanvasGroup : Component
{
    public float alpha = 1f;
    public bool interactable = true;
    public bool blocksRaycasts = true;
}
