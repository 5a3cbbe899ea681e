/*
 * Fills the table of fixed figures and looks rows up by key: known keys give their figures and
 * unknown ones null.
 */
using Garnwick.Client.DevAids;

namespace Garnwick.Client.Tests.DevAids;

public sealed class TempDataTests
{
    [Fact]
    public void TheFixedFiguresAreFoundByTheirKeysAndTheFirstRowOfAKeyStays()
    {
        var data = new TempDataManager();
        data.InitData();

        // InitData, or the constructor before it, has made this object the shared instance.
        Assert.Same(data, TempDataManager.Instance);
        Assert.Equal(new TempAnimalData(0.64f, 2), data.GetAnimalData(50028));
        Assert.Null(data.GetAnimalData(50002));
        Assert.Equal(new TempEquipmentData(300, 60, 20, 20), data.GetEquipmentData(2));
        Assert.Null(data.GetEquipmentData(4));
        Assert.Equal(new TempDruidData(200, 40, 0.3f, 5), data.druidData);

        // Adding under a taken key neither throws nor replaces the row.
        data.AddEquipmentData(2, new(1, 1, 1, 1));
        Assert.Equal(new TempEquipmentData(300, 60, 20, 20), data.GetEquipmentData(2));
    }
}
