using System.Numerics;

namespace Sunstack.Engine;

public enum FillMethod { Horizontal, Vertical, Radial }
