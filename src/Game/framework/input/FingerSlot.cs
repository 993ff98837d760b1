namespace Sniper;

/// <summary>Indices of the finger table; on the desktop 0, 1 and 2 are the left, right and middle mouse buttons.</summary>
public enum FingerSlot
{
    FIRST = 0,
    RESERVE = 1,
    WHEEL = 2,
    _3 = 3,
    _4 = 4,
    _5 = 5,
    _6 = 6,
    _7 = 7,
    _8 = 8,
    _9 = 9,
    END = 10,
}
