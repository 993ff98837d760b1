using Sniper.Engine;

namespace Sniper;

/// <summary>The wallet panel.</summary>
public sealed class Wallet : FrameworkBehaviour
{
    /// <summary>Hides the wallet panel when there is one.</summary>
    public static void OFF()
    {
        var wallet = GameObject.FindFirst<Wallet>();
        if (wallet.IsAlive())
        {
            wallet.GameObject.SetActive(false);
        }
    }
}
