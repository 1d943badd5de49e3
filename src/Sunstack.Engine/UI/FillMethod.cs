/*
 * Chooses how an Image's fillAmount applies; Horizontal is the default, and a value takes one
 * byte.
 */
using System.Numerics;

namespace Sunstack.Engine;

public enum FillMethod : byte { Horizontal, Vertical, Radial }
