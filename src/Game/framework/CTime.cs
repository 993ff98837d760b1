/*
 * Adds no members of its own to FrameworkBehaviour, only a type.
 */
namespace Sniper;

public sealed class CTime : FrameworkBehaviour
{
}
