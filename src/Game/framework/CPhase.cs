/*
 * Adds nothing to FrameworkBehaviour beyond a distinct component type.
 */
namespace Sniper;

public sealed class CPhase : FrameworkBehaviour
{
}
