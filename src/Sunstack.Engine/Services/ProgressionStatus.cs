/*
 * Tells a progression sink whether something started, completed or failed; Start is the default
 * value.
 */
namespace Sunstack.Engine;

public enum ProgressionStatus { Start, Complete, Fail }
