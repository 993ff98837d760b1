using Sniper.Engine;
using Velmora.Standard;

namespace Sniper;

/// <summary>
/// The third-party root the loader creates once the UI scene is up: the publisher listener and the studio library's
/// managers, each on its own child so that a duplicate switching itself off leaves the others running. It sits at
/// the root of the start-up scene, which stays loaded for the whole run.
/// </summary>
public static class ThirdpartsTemplate
{
    /// <summary>Builds the root with the managers set from the studio settings.</summary>
    public static GameObject Build()
    {
        var settings = StudioSettings.Current;
        var root = new GameObject("Thirdparts");
        Child<LumenEventListener>(root);
        Child<DeviceManager>(root);
        Child<DataManager>(root);
        Child<AccessManager>(root);
        Child<ObjectManager>(root);
        Child<DesktopAdManager>(root);
        var publish = Child<PublishManager>(root);
        publish.domain = settings.StudioData.TrimEnd('/');
        publish.controllerFolder = settings.ControllerFolder.Trim('/');
        publish.gameFolder = settings.GameFolder.Trim('/');
        publish.androidProductPage = settings.ProductPage;
        publish.developerName = settings.DeveloperName;
        publish.FacebookPage = settings.FacebookPage;
        publish.InstagramPage = settings.InstagramPage;
        publish.TwitterPage = settings.TwitterPage;
        publish.PolicyPage = settings.PrivacyPage;
        var sound = Child<SoundManager>(root);
        sound.oneShotAudioSource = sound.GameObject.AddComponent<AudioSource>();
        sound.loopAudioSource = sound.GameObject.AddComponent<AudioSource>();
        sound.loopAudioSource.Loop = true;
        var houseAds = Child<HouseAdManager>(root);
        houseAds.nativeVersionTextFile = settings.VersionFile;
        houseAds.nativeDataTextFile = settings.ListFile;
        return root;
    }

    private static T Child<T>(GameObject root) where T : Component, new()
    {
        var child = new GameObject(typeof(T).Name);
        child.Transform.SetParent(root.Transform, keepWorldPose: false);
        return child.AddComponent<T>();
    }
}
