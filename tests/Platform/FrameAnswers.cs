namespace Brisketvale.Tests;

/// <summary>A request of the game's services, answered on the next frame.</summary>
internal static class FrameAnswers
{
    /// <summary>The request must be open now, and answered by the next frame.</summary>
    public static void Answered(this PlatformServices platform, Task request)
    {
        Assert.False(request.IsCompleted);
        platform.BeginFrame();
        Assert.True(request.IsCompleted);
        request.GetAwaiter().GetResult();
    }

    public static T Answer<T>(this PlatformServices platform, Task<T> request)
    {
        platform.Answered(request);
        return request.Result;
    }

    /// <summary>
    /// The cloud save of the next player id, which this device draws as the game draws it: the device's own to write
    /// as it likes.
    /// </summary>
    public static CollectionReference DrawnSave(this PlatformServices platform)
    {
        var counter = platform.Documents.Collection(StoreSeeds.CounterCollection).Document(StoreSeeds.CounterDocument);
        var id = platform.Answer(counter.RunTransactionAsync(DocumentDatabaseContract.Increment));
        return platform.Documents.Collection(AccessRules.SaveRoot).Document($"{id}").Collection("Data");
    }
}
