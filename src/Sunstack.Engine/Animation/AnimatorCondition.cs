namespace Sunstack.Engine;

/// <summary>
/// A condition on a parameter; a trigger condition consumes the trigger when its transition fires.
/// <c>If</c> and <c>IfNot</c> read a bool or a trigger of that name; the comparisons read a float, else an int.
/// </summary>
public sealed record AnimatorCondition(string Parameter, ConditionMode Mode, float Threshold = 0f)
{
    public static AnimatorCondition Trigger(string name) => new(name, ConditionMode.If);
    public static AnimatorCondition IsTrue(string name) => new(name, ConditionMode.If);
    public static AnimatorCondition IsFalse(string name) => new(name, ConditionMode.IfNot);
    public static AnimatorCondition Greater(string name, float threshold) => new(name, ConditionMode.Greater, threshold);
    public static AnimatorCondition Less(string name, float threshold) => new(name, ConditionMode.Less, threshold);
    public static AnimatorCondition EqualTo(string name, float value) => new(name, ConditionMode.Equals, value);
    public static AnimatorCondition NotEqualTo(string name, float value) => new(name, ConditionMode.NotEqual, value);
}
