/*
 * Grades how close a planned path gets to its target.
 */
using System.Numerics;

namespace Sunstack.Engine;

/// <summary>
/// The default value is Complete, so NavPath initialises to Invalid explicitly.
/// </summary>
public enum NavPathStatus { Complete, Partial, Invalid }
