namespace Hearthside.Game.Core;

/// <summary>The objective texts of the gameplay scene: level n at entry n - 1; secondary objectives by number.</summary>
public static class GameTexts
{
    public static readonly string[] ObjectiveText =
    [
        "Grandma is on the phone! Answer it, drive to her cottage and find out what the surprise is.",
        "Dad has lost his car keys! Sniff them out — and keep an eye on that barbecue.",
        "It's dog-school day! Say hello to the trainer, then run the agility course.",
        "Mum is cooking dinner. Help her out — and don't forget the cat!",
        "Dad wants his slippers. Bring them to him — then find out who pinched your bone!",
        "The garden hose has burst! Fetch Dad's keys, help him buy a new hose and water the flowers.",
        "Saturday errands: wash the car, choose a kitten at the Pet & Garden shop and plant something new at home.",
        "It's your son's birthday! Open Dad's safe, dress the birthday boy and throw the best garden party ever.",
        "Your daughter starts school tomorrow! Get cash, buy her school things at the mall, then help with her homework.",
        "School's out! Take your bike to the park and show off your best stunts.",
        "Your son left his maths book at home! Take it to school and help him through the maths quiz.",
        "The kids will be home soon! Vacuum the living room and give them a warm welcome.",
    ];

    public static readonly string[] SmallObjectiveText =
    [
        "Visit Grandma.",
        "Find Dad's keys.",
        "Run the agility course.",
        "Help Mum with dinner.",
        "Slippers for Dad.",
        "A new hose for the garden.",
        "Car wash first.",
        "Birthday party!",
        "School shopping.",
        "Bike day!",
        "Take the book to school.",
        "Tidy up for the kids.",
    ];

    public static readonly string[] SecondaryObjective =
    [
        "Grandma says: 'Come over right now — I have a surprise!' Take the car.", // 0
        "Well done!", // 1
        "Spotless! The school bus is coming — meet the kids at the front door.", // 2
        "The kids are home and brought you flowers! Play them a tune on the piano.", // 3
        "Dad can't find his car keys. The cat was playing with them — find the cat!", // 4
        "Fire! The barbecue is burning. Stand on the hose mark so Dad can put it out.", // 5
        "The hose has burst! Fetch Dad's car keys from Mum so he can buy a new one.", // 6
        "Ride to the park and through every gate. Try a flip or a bunny hop on the ramps!", // 7
        "Mum's home! Congratulate your son at the finish, then drive to the ice-cream van.", // 8
        "Keep going!", // 9
        "Home again! Your daughter needs help with her homework — go to her desk.", // 10
        "Sparkling clean! Now drive to the Pet & Garden shop on our street.", // 11
        "Go inside: pick a kitten and a new plant for the garden.", // 12
        "Almost there!", // 13
        "Your son is waiting for you. Follow the footprints to him!", // 14
    ];
}
