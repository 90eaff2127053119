namespace Framework;

/// <summary>
/// Sends requests to the game's web service, one <see cref="APIRequestUnit"/> per request, and
/// keeps a small store of one value per type.
/// </summary>
public sealed class APIRequestManager : D_MonoSingleton<APIRequestManager>
{
    private readonly List<APIRequestUnit> requestUnits = [];
    private readonly Dictionary<Type, object?> dataStore = [];

    /// <summary>The units in flight, in the order they were sent.</summary>
    internal IReadOnlyList<APIRequestUnit> RequestUnits => requestUnits;

    /// <summary>Posts the record; exactly one callback hears the outcome (the error one gets -1 on time-out).</summary>
    public void SendRequest<T, U>(T pRequestData, Action<U>? pRespondCallback, Action<int>? pErrorCallback)
        where T : APIRequestBase
    {
        var unit = SceneObject.AddComponent<APIRequestUnit>();
        requestUnits.Add(unit);
        unit.DelOver = RemoveUnit;
        unit.SendRequest(pRequestData, pRespondCallback, pErrorCallback);
    }

    /// <summary>As the typed form, with the answer body handed over as text.</summary>
    public void SendRequest<T>(T pRequestData, Action<string>? pRespondCallback, Action<int>? pErrorCallback)
        where T : APIRequestBase =>
        SendRequest<T, string>(pRequestData, pRespondCallback, pErrorCallback);

    public void SetData<T>(T pData) => dataStore[typeof(T)] = pData;

    public T? GetData<T>() => dataStore.TryGetValue(typeof(T), out var value) && value is T typed ? typed : default;

    private void RemoveUnit(APIRequestUnit unit)
    {
        if (requestUnits.Remove(unit))
        {
            Destroy(unit);
        }
    }
}
