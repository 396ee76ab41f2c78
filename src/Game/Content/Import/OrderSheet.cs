namespace Brisketvale.Game.Content;

/// <summary>Parses the designers' order sheet.</summary>
public sealed class OrderDataCSVParser : SheetParser<OrderJsonDataModel, OrderJsonObjectModel>;

public sealed class OrderJsonDataModel : JsonDataModel<OrderJsonObjectModel>;

/// <summary>A row of the exported order sheet.</summary>
public sealed class OrderJsonObjectModel
{
    public string? MAIN;
    public string? SUB;
    public string? Order_1;
    public string? Order_2;
    public string? Order_3;
}

/// <summary>A typed row of the order design sheet.</summary>
public sealed class OrderSheetData
{
    public int Table;
    public int Main;
    public int SUB;
    public string Order_1 = "";
    public string Order_2 = "";
    public string Order_3 = "";
}

/// <summary>A row of the order design sheet, as text.</summary>
public sealed class OrderSheetDataJsonModel
{
    public string Table = "";
    public string Main = "";
    public string SUB = "";
    public string Order_1 = "";
    public string Order_2 = "";
    public string Order_3 = "";
    public string Min_Earn = "";
    public string Max_Earn = "";
}

/// <summary>The orders of one sub-level, gathered from their rows.</summary>
public sealed class OrdersConversionClass
{
    public int Table;
    public int Main;
    public int Sub;
    public List<Order> Orders = [];
}
