using Bloomquay.Features.Tutorial;
using Bloomquay.Services.Analytics;
using Bloomquay.State;
using Bloomquay.Ui;

namespace Bloomquay.Features.FlowerList;

public sealed partial class PlantController
{
    /// <summary>The main button: buy, plant, upgrade, speed up, or plant a new copy of a bloomed flower.</summary>
    public void ClickPlant()
    {
        list.Feedback.PlayClick();
        var flower = Data;
        if (flower.InBox)
        {
            if (flower.IsMaxed()) list.Planting.PlantFlower(flower, true);
            else UpgradeClick(false);
            return;
        }
        if (flower.IsMaxed())
        {
            list.Planting.PlantFlower(flower, true);
            return;
        }
        if (flower.IsPlanted() || !flower.IsBuyed)
        {
            var data = GameDataHolder.GameDataRef();
            if (flower.HasTimer())
            {
                list.Feedback.PlayClick();
                list.GrowthBoost.Request(flower);
            }
            else if (!flower.IsBuyed && data.CanBuy(flower.UpgradeCost, 0))
            {
                Buy(flower, data);
            }
            else
            {
                UpgradeClick(false);
            }
            return;
        }
        list.Planting.PlantFlower(flower, false);
    }

    public void ClickPlantX10()
    {
        list.Feedback.PlayClick();
        UpgradeClick(true);
    }

    /// <summary>One level, or up to ten at once; nothing when the player cannot pay.</summary>
    public void UpgradeClick(bool max)
    {
        var flower = Data;
        var data = GameDataHolder.GameDataRef();
        double cost = max ? flower.UpgradeCostX10 : flower.UpgradeCost;
        // A bloomed flower has no level left to buy.
        if (flower.IsMaxed() || !data.CanBuy(cost, 0)) return;
        int levels = max ? flower.UpgradeLevels() : 1;
        flower.Level += levels;
        if (!max) flower.UpgradeClick();
        if (!TutorialController.IsCompleted(TutorialStep.PlantUpgrade))
        {
            TutorialController.Complete(TutorialStep.PlantUpgrade);
            list.CloseOnceTheUpgradeShows();
        }
        Analytics.SendEvent("flower_upgrade", null, new Dictionary<string, object> { ["upgrade_count"] = flower.UpgradeLevels() });
        var upgradeQuest = Quest.GetQuestIdx(1);
        upgradeQuest.Current = upgradeQuest.Current + levels;
        PlayerStatistics.Current.FlowersUpgraded += levels;
        data.AddToBalance(-cost, 0, 0, 0);

        list.UpdateView();
        list.SetClicked(flower.Floor, flower.Slot);
        list.Building.GoToNearestFloor(list.TopPoint);
    }

    /// <summary>Pays for a flower and plants it, or, with every pot taken, explains why not and keeps the oxygen.</summary>
    private void Buy(Plant flower, GameData data)
    {
        if (!GameData.HasFreeSlot())
        {
            list.Dialogs.AddDialog(DialogTypes.Info, false, true, false, 0, true);
            return;
        }
        data.AddToBalance(-flower.UpgradeCost, 0, 0, 0);
        PlayerStatistics.Current.FlowersBought++;
        flower.IsBuyed = true;
        list.Planting.PlantFlower(flower, false);
    }
}
