/*
 * Lists the primitive shapes; Box is zero, so an unset field reads as Box.
 */
using System.Numerics;

namespace Sunstack.Engine;

public enum ShapeKind { Box, Cylinder, Sphere, Capsule, Plane, Cone }
