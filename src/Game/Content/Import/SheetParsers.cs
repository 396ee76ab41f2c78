namespace Brisketvale.Game.Content;

/// <summary>The rows of a parsed sheet.</summary>
public class JsonDataModel<TRow>
{
    public List<TRow> jsonObjectModel { get; init; } = [];
}

/// <summary>A parser that keeps its sheet's rows as typed records.</summary>
public abstract class SheetParser<TModel, TRow> : BaseCSVParser
    where TModel : JsonDataModel<TRow>, new()
{
    public TModel? jsonDataModel { get; private set; }

    public override Type GetModelType() => typeof(TRow);

    public override void OnDataParseSuccessfull()
    {
        jsonDataModel = new() { jsonObjectModel = csvParseData.GetModelData<TRow>() };
        base.OnDataParseSuccessfull();
    }
}
