/*
 * Alignment choices for a Text, which starts at Center although Left is the zero value.
 */
using System.Numerics;

namespace Sunstack.Engine;

public enum TextAlign { Left, Center, Right }
