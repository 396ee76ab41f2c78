/*
 * Pins down how sheet text becomes cells, how cells become typed objects, and how worksheets are
 * read and written as CSV files. The parser splits text into rows first; Deserialize then matches
 * the header to fields and converts the values. The last test sends its requests through the
 * game's file storage and compares the finished sheet.
 */
namespace Brisketvale.Tests;

public class SheetImportTests
{
    /// <summary>
    /// The defaults differ from the values in the sheets, so a field that no cell filled can be
    /// told apart from one that was read.
    /// </summary>
    public sealed class Dish
    {
        public string Order_1 = "none";
        public int cooktime = -1;
        public int BurnTime = -1;
        public int[] prices = [];
        public UpgradeType type;
    }

    /// <summary>
    /// Expected cells are joined with | and rows with /. Blank lines give no row, and an empty last
    /// cell is dropped while one in the middle stays. Inside quotes, a doubled quote, a backslash
    /// quote and \n are unescaped, and an unclosed quote runs to the end of the text.
    /// </summary>
    [Theory]
    [InlineData("a,b\r\n\r\n1,2\r\n", "a|b/1|2")]
    [InlineData("a,,b,\n", "a||b")]
    [InlineData("\"a,b\",\"\",c", "a,b||c")]
    [InlineData("\"x\"\"y\\\"z\\n\"\nnext", "x\"y\"z\n/next")]
    [InlineData("a,\"open\nend", "a|open\nend")]
    public void Text_splits_into_cells(string text, string cells) =>
        Assert.Equal(cells, string.Join('/', CSVParser.ParseCSV(text).Select(row => string.Join('|', row))));

    [Fact]
    public void Headers_match_fields_exactly_or_in_lower_case()
    {
        var dishes = CSVParser.Deserialize<Dish>(
            "Order_1,Cook Time,Burn Time,Prices,type\nsoup,2.5,9,\"3,4\",PLATE\n,3.5"
        );
        // "Cook Time" loses its space and capitals to match cooktime, but "Burn Time" becomes
        // burntime, which is not BurnTime, so that field stays -1. Halves round to the even
        // number: 2.5 gives 2.
        Assert.True(
            dishes[0] is { Order_1: "soup", cooktime: 2, BurnTime: -1, prices: [3, 4], type: UpgradeType.PLATE }
        );
        // The second row's empty first cell keeps the default "none", 3.5 rounds to 4, and the
        // cells it lacks change nothing.
        Assert.True(dishes[1] is { Order_1: "none", cooktime: 4, prices: [] });
        // In the id and value form the id is trimmed before matching, and the row without an id is
        // skipped.
        Assert.True(CSVParser.DeserializeIdValue<Dish>("id,value\nBurnTime ,7\n,8") is { BurnTime: 7, cooktime: -1 });
    }

    [Fact]
    public void A_recipe_row_reads_the_cells_it_shares_with_its_text_form()
    {
        const string Sheet = "Table,Food01,Recipe_Name,Taps\n2,Bun,Hot dog,3";
        Assert.True(
            CSVParser.Deserialize<RecipeDataClass>(Sheet).Single()
                is { Table: 2, Food01: "Bun", Recipe_Name: "Hot dog", Taps: 3 }
        );
        Assert.True(
            CSVParser.Deserialize<RecipeDataClassJSonModel>(Sheet).Single()
                is { Table: "2", Food01: "Bun", Recipe_Name: "Hot dog", Taps: "3" }
        );
    }

    /// <summary>
    /// The cases are no header at all, a column given twice, an enum name in the wrong case, and
    /// text where a number belongs.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("type,type")]
    [InlineData("type\nplate")]
    [InlineData("cooktime\nsoon")]
    public void A_bad_sheet_is_an_error(string text) =>
        Assert.Throws<FormatException>(() => CSVParser.Deserialize<Dish>(text));

    [Fact]
    public void A_parser_has_its_rows_when_it_calls_back()
    {
        var parser = new OrderDataCSVParser();
        OrderJsonObjectModel? row = null;
        parser.OnParseCSVData(
            "MAIN,SUB,Order_1\n4,2,Hot dog",
            () => row = parser.jsonDataModel!.jsonObjectModel.Single()
        );
        Assert.True(row is { MAIN: "4", SUB: "2", Order_1: "Hot dog", Order_2: null });
    }

    [Fact]
    public void Worksheets_are_csv_files_that_a_bad_write_leaves_alone() =>
        InGame(
            Saves.Bare,
            game =>
            {
                game.WriteFile("sheets/design/levels.csv", "Main,Sub\n1,1\n");
                // This file lies where the path ".." with "secret" would lead, so that request
                // fails because of its path and not for want of a file.
                game.WriteFile("secret.csv", "x");
                var sheet = new SheetDataSo("design", "levels");
                var read = "";
                Task[] requests =
                [
                    GoogleSheetSetData.AppendToSheet(sheet, ["2", "a,b"]),
                    GoogleSheetSetData.WriteToSheet(sheet, ["3", "4"], "B2", "C2"),
                    GoogleSheetSetData.WriteToSheet(sheet, ["too", "wide"], "A1", "A1"),
                    GoogleSheetGetData.UpdateStats(new("..", "secret"), _ => { }),
                    GoogleSheetGetData.UpdateStats(
                        sheet,
                        rows => read = string.Join('/', rows.Select(row => string.Join('|', row)))
                    ),
                ];
                game.Wait(0.1);
                // The third request has two values for a range of one cell, and the fourth steps
                // out of the sheets folder. Only those two fail.
                Assert.Equal([false, false, true, true, false], requests.Select(request => request.IsFaulted));
                // B2 changes from 1 to 3 and C2 widens its row with 4, while "a,b" survives as one
                // cell. The read was started last and sees both successful writes.
                Assert.Equal("Main|Sub/1|3|4/2|a,b", read);
            }
        );
}
