using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>Starts the publisher's SDK when created and remembers whether it has reported itself ready.</summary>
public sealed class LumenEventListener : Behaviour
{
    /// <summary>The listener created last, or none.</summary>
    public static LumenEventListener? instance;

    /// <summary>True once the SDK has called back that it is ready; never cleared.</summary>
    public bool isReady;

    /// <summary>True when the last listener is live and the SDK is ready.</summary>
    public static bool IsConnect() => instance.IsAlive() && instance.isReady;

    /// <summary>True when the last listener is live.</summary>
    public static bool Is() => instance.IsAlive();

    /// <summary>Becomes the listener (replacing an earlier one) and starts the SDK.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
        PublisherSdk.GetApi().AddOnReadyListener(OnSdkReady);
        PublisherSdk.GetApi().Initialize(null);
    }

    /// <summary>The SDK's ready callback.</summary>
    public void OnSdkReady() => isReady = true;
}
