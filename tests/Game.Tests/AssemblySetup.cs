[assembly: CollectionBehavior(typeof(Sniper.Tests.EndToEnd.EndToEndCollections))]
