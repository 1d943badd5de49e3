namespace Sunstack.Game;

/// <summary>The helper a helper upgrade pad serves; picks its price row.</summary>
public enum HelperType
{
    Room_Helper_1 = 0,
    Room_Helper_2 = 1,
    Pool_Helper = 2,
    Pool_Restaurant_Helper = 3,
    Restaurant_Helper = 4,
    Room_Helper_3 = 5,
    Skating_Helper = 6,
}
